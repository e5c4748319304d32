using System.Runtime.InteropServices;

namespace Vantor.Engine.Graphics;

/// <summary>
/// Keeps sprites as textures at the resolutions at which they were lately shown. What was drawn for another size of the
/// screen goes once it has been unused for a moment, and past a limit the longest unused goes first, so that resizes and
/// a long game leave behind no pictures that nothing shows.
/// </summary>
internal sealed class SpriteRasters
{
    private const int MaxTexels = 4096;
    private const float LargeAreaPixels = 400 * 400;
    private const int UnusedFramesKept = 600;

    /// <summary>Unused this long, a picture drawn for another screen size goes: a resize shows none of them again.</summary>
    private const int UnusedFramesKeptAfterResize = 60;

    /// <summary>Up to this much nothing is forgotten, so that what shows only now and then isn't drawn anew each time.</summary>
    private const long BytesAlwaysKept = 32 << 20;

    /// <summary>Past this, whatever was not shown in the latest frames goes, oldest first.</summary>
    internal const long BytesMostKept = 96 << 20;

    /// <summary>A clear texel all round, which smooths the edges of a turned or moving sprite.</summary>
    private const int Margin = 1;

    private readonly Dictionary<(Sprite, int Width, int Height), Raster> rasters = [];
    private readonly List<((Sprite, int, int) Key, int LastFrame)> byAge = [];
    private int nextSweepFrame;
    private long bytes;

    /// <summary>The pixels that the kept textures hold.</summary>
    public long Bytes => bytes;

    public int Count => rasters.Count;

    /// <summary>The texture, and the width of its clear margin in the sprite's units.</summary>
    public (Texture, Vector2 Margin) Get(Sprite sprite, Vector2 pixelsPerUnit)
    {
        if (sprite.FixedTexture is { } texture)
        {
            return (texture, Vector2.Zero);
        }

        Vector2 pixels = sprite.Size * pixelsPerUnit;
        bool isLarge = pixels.X * pixels.Y > LargeAreaPixels;
        int width = RasterScale.TexelsFor(pixels.X, isLarge, MaxTexels);
        int height = RasterScale.TexelsFor(pixels.Y, isLarge, MaxTexels);

        // A picture stretched far beyond its size, such as a gradient, would fade out visibly at a clear margin.
        int margin = width < pixels.X || height < pixels.Y ? 0 : Margin;
        ref Raster raster = ref CollectionsMarshal.GetValueRefOrAddDefault(rasters, (sprite, width, height), out _);
        if (raster.Texture is not { } picture)
        {
            picture = sprite.Rasterise(width, height, margin);
            raster = new Raster(picture, 0, (Screen.Width, Screen.Height));
            bytes += PixelBytes(picture);
        }

        (raster.LastFrame, raster.Screen) = (Time.FrameCount, (Screen.Width, Screen.Height));
        return (picture, (picture.Width - width) / 2 * sprite.Size / new Vector2(width, height));
    }

    public void ForgetUnused()
    {
        // Past the most that it keeps, it gives back at once: a screen that shows new sizes each frame would otherwise
        // add a picture a frame until the next sweep.
        if (bytes > BytesMostKept)
        {
            ForgetOldest();
        }

        if (Time.FrameCount < nextSweepFrame)
        {
            return;
        }

        nextSweepFrame = Time.FrameCount + UnusedFramesKept / 4;
        foreach (var (key, raster) in rasters)
        {
            int unusedFrames = Time.FrameCount - raster.LastFrame;
            bool isForAnotherScreen = raster.Screen != (Screen.Width, Screen.Height);
            if ((isForAnotherScreen && unusedFrames > UnusedFramesKeptAfterResize)
                || (bytes > BytesAlwaysKept && unusedFrames > UnusedFramesKept))
            {
                Forget(key, raster);
            }
        }

        if (bytes > BytesMostKept)
        {
            ForgetOldest();
        }
    }

    private void ForgetOldest()
    {
        foreach (var (key, raster) in rasters)
        {
            byAge.Add((key, raster.LastFrame));
        }

        byAge.Sort(static (a, b) => a.LastFrame.CompareTo(b.LastFrame));
        foreach (((Sprite, int, int) key, int lastFrame) in byAge)
        {
            if (bytes <= BytesMostKept || lastFrame >= Time.FrameCount - 1)
            {
                break;
            }

            Forget(key, rasters[key]);
        }

        byAge.Clear();
    }

    private void Forget((Sprite, int, int) key, Raster raster)
    {
        rasters.Remove(key);
        Texture picture = raster.Texture!;
        bytes -= PixelBytes(picture);
        picture.Discard();
    }

    /// <summary>What the picture's pixels take, wherever they are held: it keeps none of its own.</summary>
    private static long PixelBytes(Texture picture) => picture.Width * picture.Height * 4L;

    /// <summary>A sprite's picture at one size, with the last frame that showed it and the screen size it was shown on.</summary>
    private struct Raster(Texture? texture, int lastFrame, (int Width, int Height) screen)
    {
        public Texture? Texture { get; } = texture;

        public int LastFrame { get; set; } = lastFrame;

        public (int Width, int Height) Screen { get; set; } = screen;
    }
}
