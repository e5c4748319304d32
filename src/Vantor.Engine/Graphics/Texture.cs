using System.Runtime.InteropServices;
using SkiaSharp;
using Vantor.Engine.Diagnostics;

namespace Vantor.Engine.Graphics;

/// <summary>A picture in pixels. Texture coordinates run from (0, 0) at the first pixel, the upper left, to (1, 1).</summary>
public class Texture
{
    /// <summary>A transparent texture, to be filled through <see cref="Pixels"/> or <see cref="Paint"/>.</summary>
    public Texture(int width, int height)
        : this(width, height, new byte[width * height * 4])
    {
    }

    private protected Texture(int width, int height, byte[] pixels)
        : this(width, height, pixels, ResourceKind.Texture, null)
    {
    }

    /// <summary>A texture that the engine makes for a sprite or for text, counted as such.</summary>
    private protected Texture(int width, int height, byte[] pixels, ResourceKind kind, string? maker)
    {
        (Width, Height, Pixels) = (width, height, pixels);
        ResourceCensus.Made(this, kind, pixels.Length, maker);
    }

    internal Texture(int width, int height, ResourceKind kind, string maker)
        : this(width, height, new byte[width * height * 4], kind, maker)
    {
    }

    public static Texture White { get; } = Generate(1, 1, static (_, _) => Color.White);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Red, green, blue and alpha bytes, row by row; painted colours are premultiplied by their alpha.</summary>
    public byte[] Pixels { get; }

    public bool Repeats { get; set; }

    /// <summary>For a texture that is seen from afar or at a slant.</summary>
    public bool HasMipmaps { get; set; }

    /// <summary>Grows with each change, so that the host knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Set by the engine when it will never draw the texture again, so that the host may give back its copy at once.</summary>
    public bool IsDiscarded { get; private set; }

    /// <summary>Stores the function's four channels as they are, for each pixel's centre in texture coordinates.</summary>
    public static Texture Generate(int width, int height, Func<float, float, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (int i = 0; i < width * height; i++)
        {
            Vector4 color = colorAt((i % width + 0.5f) / width, (i / width + 0.5f) / height).ToVector();
            for (int channel = 0; channel < 4; channel++)
            {
                texture.Pixels[i * 4 + channel] = (byte)(Maths.Clamp01(color[channel]) * 255 + 0.5f);
            }
        }

        return texture;
    }

    /// <summary>Draws over the present pixels.</summary>
    public Texture Paint(Action<SKCanvas> paint)
    {
        var pin = GCHandle.Alloc(Pixels, GCHandleType.Pinned);
        try
        {
            var layout = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(layout, pin.AddrOfPinnedObject());
            paint(surface.Canvas);
        }
        finally
        {
            pin.Free();
        }

        MarkChanged();
        return this;
    }

    internal void Discard() => IsDiscarded = true;

    private void MarkChanged() => Version++;
}
