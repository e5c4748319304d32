using System.Text;
using SkiaSharp;
using Vantor.Engine.Diagnostics;

namespace Vantor.Engine.Text;

/// <summary>Packs glyphs into texture pages, row by row, at the sizes at which they are shown.</summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int MaxPages = 8;
    private const int MaxGlyphPixels = 512;
    private const int LargeGlyphPixels = 96;
    private const int Padding = 2;

    // A mark is kept under the complement of its character's code, a letter with its marks under its cluster too.
    private readonly Dictionary<(Font, int, string?, int), Glyph> glyphs = [];
    private Texture? page;
    private int pageCount;
    private int x;
    private int y;
    private int rowHeight;

    public int PagesMade => pageCount;

    public Glyph Get(Font font, Rune character, string? cluster, bool isMark, float pixelSize)
    {
        int size = RasterScale.TexelsFor(pixelSize, pixelSize > LargeGlyphPixels, MaxGlyphPixels);
        var key = (font, isMark ? ~character.Value : character.Value, cluster, size);
        if (!glyphs.TryGetValue(key, out Glyph glyph))
        {
            glyph = Rasterise(font, character, cluster, isMark, size);
            glyphs[key] = glyph;
        }

        return glyph;
    }

    /// <summary>The box of what a character paints, from the start of its baseline with y down, in pixels.</summary>
    public static SKRect InkOf(Font font, Rune character, string? cluster, bool isMark, float size)
    {
        using SKFont sized = font.AtSize(size);
        return InkOf(sized, character, isMark ? null : cluster ?? character.ToString(), size);
    }

    /// <param name="text">What the font paints; none for a mark.</param>
    private static SKRect InkOf(SKFont sized, Rune character, string? text, float size)
    {
        if (text is null)
        {
            SKRect mark = CharacterMark.InkOf(character);
            return new SKRect(mark.Left * size, mark.Top * size, mark.Right * size, mark.Bottom * size);
        }

        sized.MeasureText(text, out SKRect ink);
        return ink;
    }

    private Glyph Rasterise(Font font, Rune character, string? cluster, bool isMark, int size)
    {
        using SKFont sized = font.AtSize(size);
        string? text = isMark ? null : cluster ?? character.ToString();
        SKRect ink = InkOf(sized, character, text, size);
        if (ink.IsEmpty)
        {
            return default;
        }

        SKRectI box = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), Padding, Padding);
        Texture target = MakeRoom(box.Width, box.Height);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var origin = new SKPoint(x - box.Left, y - box.Top);
        target.Paint(canvas =>
        {
            if (text is null)
            {
                CharacterMark.Paint(canvas, character, size, origin, white);
            }
            else
            {
                canvas.DrawText(text, origin.X, origin.Y, SKTextAlign.Left, sized, white);
            }
        });

        var area = Rect.Between(new Vector2(box.Left, -box.Bottom) / size, new Vector2(box.Right, -box.Top) / size);
        var uv = Rect.Between(new Vector2(x, y + box.Height) / PageSize, new Vector2(x + box.Width, y) / PageSize);
        x += box.Width;
        rowHeight = Math.Max(rowHeight, box.Height);
        return new Glyph(target, area, uv);
    }

    private Texture MakeRoom(int width, int height)
    {
        if (x + width > PageSize)
        {
            (x, y, rowHeight) = (0, y + rowHeight, 0);
        }

        if (page is null || y + height > PageSize)
        {
            if (++pageCount % MaxPages == 0)
            {
                glyphs.Clear();
            }

            (page, x, y, rowHeight) = (new Texture(PageSize, PageSize, ResourceKind.GlyphPage, "glyph atlas"), 0, 0, 0);
        }

        return page;
    }

    /// <summary>Where a glyph lies on its page, and its box from the baseline in font sizes. A blank has no page.</summary>
    public readonly record struct Glyph(Texture? Page, Rect Box, Rect Uv);
}
