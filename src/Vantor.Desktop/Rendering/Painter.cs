/*
 * Turns the enabled cameras into a finished frame. DrawFrame first tidies up old copies and
 * buffers, clears the window, and then draws each camera either to the window or to its own
 * target. The private Draw chooses between two paths: straight into the given framebuffer, or into
 * a shared view buffer that is then laid over the viewport with the camera's effect or a plain
 * copy. The CommandRunner does the drawing and owns the surfaces, while the painter keeps the view
 * buffers by size and decides when unused things are given back.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Vantor.Desktop.Windowing;
using Vantor.Engine.Diagnostics;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Draws the world's cameras. The interface goes straight to the window; a 3D view goes through an anti-aliased buffer,
/// which a software renderer keeps smaller than the window.
/// </summary>
public sealed class Painter : IDisposable
{
    /// <summary>
    /// OpenGL reserves the name 0 for the window's own framebuffer.
    /// </summary>
    private const uint WindowFramebuffer = 0;
    private const uint Samples = 4;
    private const float SoftwareViewHeight = 600;
    private const float SecondsBetweenSweeps = 20;
    private const float SecondsBetweenDrops = 1;

    /// <summary>
    /// Parts of renderer names, matched with regard to case; one match is enough to count as
    /// software.
    /// </summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render", "Software"];

    private readonly GL gl;
    private readonly CommandRunner runner;
    private readonly Material copy = new("copy");
    private readonly List<Camera> cameras = [];
    /// <summary>
    /// Cameras whose views come out the same size share a buffer, so its picture is good only until
    /// the next of them draws.
    /// </summary>
    private readonly Dictionary<(int Width, int Height), RenderTexture> viewBuffers = [];
    private PictureArea lastArea;
    private float nextSweepAt = SecondsBetweenSweeps;
    private float nextDropAt;

    /// <param name="gl">The window's context.</param>
    /// <param name="bestQuality">Leaves nothing out, however slow the renderer.</param>
    public Painter(GL gl, bool bestQuality)
    {
        SystemMemory.MapLargeBlocksApart();
        this.gl = gl;
        string name = gl.GetStringS(StringName.Renderer);
        // Both flags are settled before the runner exists, because textures read them when they
        // upload and are not filtered anew if they change later.
        GraphicsQuality.IsSoftware = SoftwareRenderers.Any(name.Contains);
        GraphicsQuality.IsLow = !bestQuality && GraphicsQuality.IsSoftware;
        runner = new CommandRunner(gl);
    }

    public int MeshCount => runner.MeshCount;

    public int TextureCount => runner.TextureCount;

    /// <inheritdoc cref="DrawList.SpriteRasterBytes"/>
    public long SpriteRasterBytes => runner.SpriteRasterBytes;

    /// <inheritdoc cref="DrawList.GlyphPagesMade"/>
    public int GlyphPagesMade => runner.GlyphPagesMade;

    /// <summary>Adds what the painter and the driver hold to a reading of memory.</summary>
    public void AddTo(MemoryReading reading)
    {
        runner.AddTo(reading);
        reading.Add("view_buffers", viewBuffers.Count);
    }

    public void DrawFrame(PictureArea area)
    {
        TidyUp(area);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, WindowFramebuffer);
        runner.Clear(null, Color.Black);
        Camera.CollectEnabled(cameras);
        foreach (Camera camera in cameras)
        {
            if (camera.Target is null)
            {
                Draw(camera, WindowFramebuffer, new Vector2(area.X, area.Y));
            }
            else
            {
                DrawToTarget(camera);
            }
        }
    }

    public void DrawToTarget(Camera camera)
    {
        if (camera.Target is { } target)
        {
            // With a PostEffect the picture has already been smoothed in a view buffer, so the
            // target itself needs no samples.
            Surface surface = runner.Surfaces.Of(target, camera.IsOrthographic || camera.PostEffect is not null ? 0 : Samples);
            Draw(camera, surface.Framebuffer, Vector2.Zero);
            surface.Resolve();
        }
    }

    /// <summary>Waits until the driver has drawn everything.</summary>
    public void Finish() => gl.Finish();

    /// <summary>Writes what was last drawn, and not yet presented, as a PNG file.</summary>
    public void SavePicture(PictureArea area, string file)
    {
        using var upsideDown = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        Span<byte> pixels = upsideDown.GetPixelSpan();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, WindowFramebuffer);
        gl.ReadPixels(area.X, area.Y, (uint)area.Width, (uint)area.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        // The bitmap is declared opaque, but the window's alpha can hold anything, so the fourth
        // byte of each pixel is set to 255.
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        using var surface = SKSurface.Create(upsideDown.Info);
        using var image = SKImage.FromBitmap(upsideDown);
        // OpenGL hands over the bottom row first. Mirroring about half the height sends y to
        // height - y, so in a picture 600 high the edge at 0 lands at 600.
        surface.Canvas.Scale(1, -1, 0, area.Height / 2f);
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        using SKImage upright = surface.Snapshot();
        using SKData png = upright.Encode();
        File.WriteAllBytes(file, png.AsSpan());
    }

    public void Dispose() => runner.Dispose();

    private void Draw(Camera camera, uint framebuffer, Vector2 origin)
    {
        // The edges are rounded rather than the size, so that neighbours stay flush: views from 0
        // to 400.3 and from 400.3 to 800 meet at 400, with neither a gap nor an overlap.
        Rect viewport = Rect.Between(Vector2.Round(origin + camera.PixelRect.Min), Vector2.Round(origin + camera.PixelRect.Max));
        if (viewport is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        // The direct path serves orthographic cameras, whatever their PostEffect, and perspective
        // ones whose target has samples of its own. A perspective view bound for the window, or
        // one with an effect, needs the buffer.
        if (camera.IsOrthographic || (camera.Target is not null && camera.PostEffect is null))
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            runner.Clear(viewport, camera.Background);
            runner.Draw(camera, viewport, usesDepth: camera.Target is not null);
            return;
        }

        RenderTexture picture = DrawInBuffer(camera, viewport.Size);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        runner.Cover(viewport, picture, camera.PostEffect ?? copy, isSeeThrough: camera.Background is null);
    }

    private RenderTexture DrawInBuffer(Camera camera, Vector2 shownSize)
    {
        // On a screen 1200 high the low quality scale is 0.5, so a view of 1920 by 1200 is drawn
        // at 960 by 600. Screens of 600 or less are not enlarged.
        float scale = GraphicsQuality.IsLow ? MathF.Min(1, SoftwareViewHeight / Screen.Height) : 1;
        (int width, int height) = (Maths.CeilToInt(shownSize.X * scale), Maths.CeilToInt(shownSize.Y * scale));
        if (!viewBuffers.TryGetValue((width, height), out RenderTexture? buffer))
        {
            viewBuffers[(width, height)] = buffer = new RenderTexture(width, height);
        }

        Surface surface = runner.Surfaces.Of(buffer, Samples);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Framebuffer);
        // Without a background the buffer starts out transparent, so that Cover can let what lies
        // beneath show through.
        runner.Clear(null, camera.Background ?? Color.Clear);
        runner.Draw(camera, new Rect(0, 0, width, height), usesDepth: true);
        // The samples must be resolved into the texture before Cover reads it.
        surface.Resolve();
        return buffer;
    }

    private void TidyUp(PictureArea area)
    {
        // A new area usually means new view sizes, so buffers of the old ones would only pile up.
        // The surfaces are released while the dictionary can still name them.
        if (area != lastArea)
        {
            lastArea = area;
            foreach (RenderTexture buffer in viewBuffers.Values)
            {
                runner.Surfaces.Release(buffer);
            }

            viewBuffers.Clear();
        }

        // nextDropAt starts at zero, so the first check comes at once, while the first sweep waits
        // its full 20 seconds.
        if (Time.RealNow >= nextDropAt)
        {
            nextDropAt = Time.RealNow + SecondsBetweenDrops;
            // A screen of new pictures discards many at once, and what their copies took goes back now, not at the next sweep.
            if (runner.DropDiscarded())
            {
                SystemMemory.GiveBackFreed();
            }
        }

        if (Time.RealNow >= nextSweepAt)
        {
            nextSweepAt = Time.RealNow + SecondsBetweenSweeps;
            runner.Sweep();
            SystemMemory.GiveBackFreed();
        }
    }
}
