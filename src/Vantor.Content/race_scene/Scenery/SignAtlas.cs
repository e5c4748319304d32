/*
 * Draws all signs into one square texture and tells where each one lies. CellOf derives a sign's
 * cell from its place in the enum, and both the painting and the lookups go through it, so they
 * can't disagree. PaintAll limits the canvas to one cell at a time and moves its origin there,
 * which lets the painters work from (0, 0). The texture is drawn on first use.
 */
using SkiaSharp;

namespace Vantor.Content.RaceScene;

/// <summary>One texture with every sign of the harbour. They show only names and figures, so they need no translation.</summary>
internal static class SignAtlas
{
    private const int Size = 1024;
    private const int Height = 128;
    private const int BannerWidth = 512;
    private const int BoardWidth = 256;
    /// <summary>
    /// These colours are separate from Palette's: White and Orange differ slightly from those of
    /// the same name there.
    /// </summary>
    private const uint Ink = 0x0B1120;
    private const uint White = 0xF4F7FC;
    private const uint Orange = 0xF08A00;
    private const uint Amber = 0xFFB62E;

    public static Texture Texture => field ??= Texture.Drawn(Size, Size, PaintAll, hasMipmaps: true);

    /// <summary>
    /// The width is a float, so this is a true division: 4 for banners and 2 for boards.
    /// </summary>
    public static float AspectOf(Sign sign) => CellOf(sign).Width / Height;

    /// <summary>From the sign's lower left to its upper right, a little inside, so that neighbours don't bleed in.</summary>
    public static Rect AreaOf(Sign sign)
    {
        SKRect cell = SKRect.Inflate(CellOf(sign), -3, -3);
        // Skia counts y downwards, so the lower edge is cell.Bottom, the larger value.
        return Rect.Between(new Vector2(cell.Left, cell.Bottom) / Size, new Vector2(cell.Right, cell.Top) / Size);
    }

    /// <summary>
    /// Lays the cells out as one long strip, cut into rows of 1024. Hazard is 3, so its offset 1536
    /// gives x = 512 in row 1, y = 128. Metres300 gives 6144 + 512 = 6656, so x = 512 in row 6, y =
    /// 768. Twelve banners and eight boards fill all eight rows exactly, so another sign needs a
    /// larger texture. Banners must stay before Metres100 in the enum.
    /// </summary>
    private static SKRect CellOf(Sign sign)
    {
        bool isBanner = sign < Sign.Metres100;
        int offset =
            isBanner ? (int)sign * BannerWidth : (int)Sign.Metres100 * BannerWidth + (sign - Sign.Metres100) * BoardWidth;
        // The division must come before the multiplication, as it rounds down to a whole row.
        return SKRect.Create(offset % Size, offset / Size * Height, isBanner ? BannerWidth : BoardWidth, Height);
    }

    private static void PaintAll(SKCanvas canvas)
    {
        foreach (Sign sign in Enum.GetValues<Sign>())
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // The clip keeps Clear and overhanging slashes out of the neighbouring cells. It is
            // given in the atlas's coordinates, so it has to come before the origin moves. The
            // restore at the end of each pass undoes both.
            canvas.ClipRect(CellOf(sign));
            canvas.Translate(CellOf(sign).Location);
            Paint(canvas, sign);
        }
    }

    private static void Paint(SKCanvas canvas, Sign sign)
    {
        switch (sign)
        {
            case Sign.Chequers:
                Chequers(canvas);
                break;
            case Sign.Hazard:
                canvas.Clear(Opaque(Ink));
                Slashes(canvas, Amber, from: -64, count: 7, width: 44, spacing: 88);
                break;
            // ArrowsUp also lies above Metres100, so it has to be matched before the range below.
            case Sign.ArrowsUp:
                Arrows(canvas);
                break;
            case >= Sign.Metres100:
                canvas.Clear(Opaque(Ink));
                Fill(canvas, Orange, new(0, 112), new(BoardWidth, 112), new(BoardWidth, Height), new(0, Height));
                // The figure follows from the place in the enum: Metres300 is two after Metres100,
                // so 2 + 1 gives "300 m". The distances must therefore stay in order and without
                // gaps.
                Write(canvas, $"{sign - Sign.Metres100 + 1}00 m", White, BoardWidth / 2f, 58, 220);
                break;
            default:
                Banner(canvas, sign);
                break;
        }
    }

    private static void Banner(SKCanvas canvas, Sign sign)
    {
        var (name, ground, letters, accent) = sign switch
        {
            Sign.DrovanHarbour => ("DROVAN HARBOUR", 0x10335Cu, White, 0x36C5F0u),
            Sign.Kelvora => ("KELVORA", Amber, Ink, Ink),
            Sign.Tidemark => ("TIDEMARK", 0x0D6E86u, White, 0x7FE3FFu),
            Sign.Ottos => ("OTTO’S", 0xC62F39u, White, Amber),
            Sign.Brannik => ("BRANNIK", 0xE8EBF0u, 0x14305Cu, 0xE5404Au),
            Sign.Solvane => ("SOLVANE", 0x12382Au, 0x5BE08Eu, White),
            Sign.PierNine => ("PIER 9", Ink, Amber, Amber),
            Sign.Felix => ("FELIX", 0x1F4FA8u, White, Amber),
            Sign.Noctra => ("NOCTRA", 0x24124Au, 0xF07AB8u, 0x9B6BFFu),
            _ => ("VANTOR", Ink, White, Orange),
        };
        canvas.Clear(Opaque(ground));
        // The left slashes end at x = 64 and the right ones begin at 448. The name, at most 380
        // wide around 254, keeps between 64 and 444.
        Slashes(canvas, accent, from: -14, count: 2, width: 18, spacing: 28);
        Slashes(canvas, accent, from: BannerWidth - 64, count: 2, width: 18, spacing: 28);
        Write(canvas, name, letters, BannerWidth / 2f - 2, Height / 2f, 380);
    }

    private static void Chequers(SKCanvas canvas)
    {
        const float Square = Height / 3f;
        canvas.Clear(Opaque(Ink));
        using var paint = new SKPaint { Color = Opaque(White) };
        for (int row = 0; row < 3; row++)
        {
            // Odd rows start one square further right. A square is 128 / 3 wide, so exactly twelve
            // fit across the banner.
            for (float x = row % 2 * Square; x < BannerWidth; x += 2 * Square)
            {
                canvas.DrawRect(x, row * Square, Square, Square, paint);
            }
        }
    }

    private static void Arrows(SKCanvas canvas)
    {
        canvas.Clear(Opaque(Ink));
        foreach (float y in (float[])[8, 58])
        {
            Fill(canvas, Amber, new(128, y), new(226, y + 36), new(226, y + 64),
                new(128, y + 28), new(30, y + 64), new(30, y + 36));
        }
    }

    private static void Slashes(SKCanvas canvas, uint rgb, float from, int count, float width, float spacing)
    {
        const float Lean = 32;
        for (float x = from; x < from + count * spacing; x += spacing)
        {
            // The upper edge lies 32 further right than the lower one, so neighbouring slashes
            // stay parallel. Parts beyond the cell are cut off by the clip.
            Fill(canvas, rgb, new(x, Height), new(x + Lean, 0), new(x + Lean + width, 0), new(x + width, Height));
        }
    }

    private static void Fill(SKCanvas canvas, uint rgb, params SKPoint[] corners)
    {
        using var paint = new SKPaint { Color = Opaque(rgb), IsAntialias = true };
        using var outline = new SKPathBuilder();
        outline.AddPoly(corners);
        using SKPath path = outline.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void Write(SKCanvas canvas, string text, uint rgb, float middleX, float middleY, float maxWidth)
    {
        using var paint = new SKPaint { Color = Opaque(rgb), IsAntialias = true };
        using var font = new SKFont(Font.BlackItalic.Typeface, 104);
        // Long text shrinks to fit and short text keeps its size. Text that measures 760 at 104 is
        // halved to 52 for a limit of 380.
        font.Size *= MathF.Min(1, maxWidth / font.MeasureText(text));
        // DrawText takes the baseline, so half the height of a capital is added to centre the
        // letters on middleY. This uses the reduced size and has to follow the fitting.
        canvas.DrawText(text, middleX, middleY + font.Size * Font.CapHeight / 2, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// SKColor reads the top byte as alpha; without it, these colours would be fully transparent.
    /// </summary>
    private static SKColor Opaque(uint rgb) => new(0xFF000000 | rgb);
}
