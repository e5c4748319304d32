namespace Vantor.Engine.Graphics;

/// <summary>Picks the resolution for vector art in steps, so that something growing isn't drawn anew in every frame.</summary>
internal static class RasterScale
{
    /// <summary>
    /// Small art gets 1.4 to 2 texels for each pixel, which filtering averages to a sharp edge wherever it lies between
    /// pixels. Large art gets 1 to 1.4, to save memory.
    /// </summary>
    public static int TexelsFor(float pixels, bool isLarge, int limit)
    {
        float halfOctaves = MathF.Floor(2 * MathF.Log2(Math.Clamp(pixels, 2, limit))) + (isLarge ? 1 : 2);
        return Math.Min(Maths.RoundToInt(MathF.Pow(2, halfOctaves / 2)), limit);
    }
}
