using SkiaSharp;

namespace Vantor.Engine.Text;

/// <summary>Packs glyphs into texture pages, row by row, at the sizes at which they are shown.</summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int MaxPages = 8;
    private const int MaxGlyphPixels = 512;
    private const int LargeGlyphPixels = 96;
    private const int Padding = 2;

    private readonly Dictionary<(Font, char, int), Glyph> glyphs = [];
    private Texture? page;
    private int pageCount;
    private int x;
    private int y;
    private int rowHeight;

    public int PagesMade => pageCount;

    public Glyph Get(Font font, char character, float pixelSize)
    {
        int size = RasterScale.TexelsFor(pixelSize, pixelSize > LargeGlyphPixels, MaxGlyphPixels);
        if (!glyphs.TryGetValue((font, character, size), out Glyph glyph))
        {
            glyph = Rasterise(font, character.ToString(), size);
            glyphs[(font, character, size)] = glyph;
        }

        return glyph;
    }

    private Glyph Rasterise(Font font, string text, int size)
    {
        using SKFont sized = font.AtSize(size);
        sized.MeasureText(text, out SKRect ink);
        if (ink.IsEmpty)
        {
            return default;
        }

        SKRectI box = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), Padding, Padding);
        Texture target = MakeRoom(box.Width, box.Height);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        target.Paint(canvas => canvas.DrawText(text, x - box.Left, y - box.Top, SKTextAlign.Left, sized, white));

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

            (page, x, y, rowHeight) = (new Texture(PageSize, PageSize), 0, 0, 0);
        }

        return page;
    }

    /// <summary>Where a glyph lies on its page, and its box from the baseline in font sizes. A blank has no page.</summary>
    public readonly record struct Glyph(Texture? Page, Rect Box, Rect Uv);
}
