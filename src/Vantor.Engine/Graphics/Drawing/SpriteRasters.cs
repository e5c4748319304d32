using System.Runtime.InteropServices;

namespace Vantor.Engine.Graphics;

/// <summary>Keeps sprites as textures at the resolutions at which they were lately shown.</summary>
internal sealed class SpriteRasters
{
    private const int MaxTexels = 4096;
    private const float LargeAreaPixels = 400 * 400;
    private const int UnusedFramesKept = 600;

    /// <summary>Up to this much nothing is forgotten, so that what shows only now and then isn't drawn anew each time.</summary>
    private const long BytesAlwaysKept = 32 << 20;

    /// <summary>A clear texel all round, which smooths the edges of a turned or moving sprite.</summary>
    private const int Margin = 1;

    private readonly Dictionary<(Sprite, int Width, int Height), (Texture? Texture, int LastFrame)> rasters = [];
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
        ref var raster = ref CollectionsMarshal.GetValueRefOrAddDefault(rasters, (sprite, width, height), out _);
        if (raster.Texture is null)
        {
            raster.Texture = sprite.Rasterise(width, height, margin);
            bytes += raster.Texture.Pixels.Length;
        }

        raster.LastFrame = Time.FrameCount;
        return (raster.Texture, (raster.Texture.Width - width) / 2 * sprite.Size / new Vector2(width, height));
    }

    public void ForgetUnused()
    {
        if (Time.FrameCount < nextSweepFrame || bytes <= BytesAlwaysKept)
        {
            return;
        }

        nextSweepFrame = Time.FrameCount + UnusedFramesKept / 4;
        foreach (var (key, raster) in rasters)
        {
            if (Time.FrameCount - raster.LastFrame > UnusedFramesKept)
            {
                rasters.Remove(key);
                bytes -= raster.Texture!.Pixels.Length;
            }
        }
    }
}
