using System.Text;
using SkiaSharp;

namespace Vantor.Engine.Text;

/// <summary>
/// What stands for a character that can't be drawn as itself: a frame with its code in two rows of hexadecimal digits.
/// Lengths are in shares of the font size, up from the baseline.
/// </summary>
internal static class CharacterMark
{
    private const float Bottom = -0.04f;
    private const float Top = 0.82f;
    private const float Stroke = 0.045f;
    private const float Padding = 0.07f;
    private const float SideBearing = 0.07f;
    private const float DigitSize = 0.38f;
    private const string HexDigits = "0123456789ABCDEF";

    private static float DigitAdvance => Font.Medium.AdvanceOf(new Rune('0')) * DigitSize;

    public static float AdvanceOf(Rune character) => FrameWidth(character) + 2 * SideBearing;

    /// <summary>The frame, from the start of the baseline, with y down.</summary>
    public static SKRect InkOf(Rune character) => new(SideBearing, -Top, SideBearing + FrameWidth(character), -Bottom);

    /// <summary>Paints the mark with the start of its baseline at the origin, at a font size in pixels.</summary>
    public static void Paint(SKCanvas canvas, Rune character, float size, SKPoint origin, SKPaint white)
    {
        SKRect ink = InkOf(character);
        float inset = Stroke / 2;
        var frame = new SKRect(ink.Left + inset, ink.Top + inset, ink.Right - inset, ink.Bottom - inset);
        using (var stroke = new SKPaint { Color = white.Color, IsAntialias = true, IsStroke = true, StrokeWidth = Stroke * size })
        {
            canvas.DrawRect(Scaled(frame, size, origin), stroke);
        }

        // Two rows of digit capitals share the inside of the frame with three even gaps.
        float inside = Top - Bottom - 2 * Stroke, capital = DigitSize * Font.CapHeight, gap = (inside - 2 * capital) / 3;
        float[] baselines = [Top - Stroke - gap - capital, Bottom + Stroke + gap];
        int digits = DigitCount(character), columns = (digits + 1) / 2;
        using SKFont font = Font.Medium.AtSize(DigitSize * size);
        Span<char> digit = stackalloc char[1];
        for (int i = 0; i < digits; i++)
        {
            int row = i < columns ? 0 : 1, inRow = row == 0 ? columns : digits - columns;
            float left = ink.Left + Stroke + Padding + ((columns - inRow) / 2f + (i - row * columns)) * DigitAdvance;
            digit[0] = HexDigits[(character.Value >> (4 * (digits - 1 - i))) & 0xF];
            canvas.DrawText(new string(digit), origin.X + left * size, origin.Y - baselines[row] * size, SKTextAlign.Left, font, white);
        }
    }

    private static SKRect Scaled(SKRect rect, float size, SKPoint origin) =>
        new(origin.X + rect.Left * size, origin.Y + rect.Top * size, origin.X + rect.Right * size, origin.Y + rect.Bottom * size);

    private static int DigitCount(Rune character) => character.Value > 0xFFFFF ? 6 : character.Value > 0xFFFF ? 5 : 4;

    private static float FrameWidth(Rune character) =>
        (DigitCount(character) + 1) / 2 * DigitAdvance + 2 * (Padding + Stroke);
}
