using System.Buffers;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Vantor.Game.Profile;

/// <summary>
/// How a number plate letters its text: in capitals, centred, with only the characters that its lettering paints as
/// themselves and without the blanks around them. The car paints its plate here, and the plate window shows these letters.
/// </summary>
public static class PlateLettering
{
    /// <summary>The room of a plate, in characters: a letter with its marks, or an emoji, is one.</summary>
    public const int MaxCharacters = 8;

    private const int Width = 256;
    private const int Height = 64;
    private const int BandWidth = 24;

    /// <summary>The letters of a plate with this text: one that letters nothing shows the car's registration.</summary>
    public static string Shown(string? text, string registration, Font lettering) =>
        Of(text, lettering) is { Length: > 0 } letters ? letters : registration;

    /// <summary>The letters of the player's car's plate with this text bought for it.</summary>
    public static string Shown(PlayerCar? car, string? text, Font lettering) => Shown(
        text,
        CarManager.Instance.GetCar(car?.carId) is { } data ? Registration(data.ModelNumber, isRival: false) : "",
        lettering);

    /// <summary>The plate of a car of this model until the player buys one; a rival in the same model carries another.</summary>
    public static string Registration(int modelNumber, bool isRival) =>
        string.Create(CultureInfo.InvariantCulture, $"DH {100 + (modelNumber * 137 + (isRival ? 451 : 0)) % 900}");

    /// <summary>
    /// Whether the plate paints the character as itself, in its capital: the lettering has it, it leaves ink or room, and
    /// a text shows it as it is. What the lettering lacks would be painted as the font's empty box, and what only steers
    /// a text as nothing, so the plate takes neither.
    /// </summary>
    public static bool Paints(Rune character, Font lettering)
    {
        Rune capital = Rune.ToUpperInvariant(character);
        return lettering.Has(capital) && !lettering.PaintsNothing(capital)
            && TextCharacters.KindOf(capital, lettering) is not (CharacterKind.Control or CharacterKind.Invisible);
    }

    /// <summary>
    /// What the player typed, without what the plate can't paint, cut to the plate's room. The blanks before the first letter
    /// paint nothing, so they take none of it. A letter typed apart from its accent is kept as the one letter that stands
    /// for both, as every text shows it, when the plate paints that letter.
    /// </summary>
    public static string Typed(string text, Font lettering)
    {
        string letters = Painted(text, lettering).TrimStart();
        StringBuilder? kept = null;
        int end = 0;
        for (int count = 0; count < MaxCharacters && end < letters.Length; count++)
        {
            int length = StringInfo.GetNextTextElementLength(letters, end);
            string written = letters.Substring(end, length);
            string composed = written.Normalize();
            if (composed != written && Painted(composed, lettering) == composed)
            {
                kept ??= new StringBuilder(letters, 0, end, letters.Length);
                kept.Append(composed);
            }
            else
            {
                kept?.Append(written);
            }

            end += length;
        }

        return kept?.ToString() ?? letters[..end];
    }

    /// <summary>Whether two plates' letters paint the same plate, to the pixel: capitals that look alike do.</summary>
    public static bool PaintsAlike(string letters, string others, Font lettering) =>
        letters == others || Lettered(letters, lettering).Pixels.AsSpan().SequenceEqual(Lettered(others, lettering).Pixels);

    /// <summary>The plate's picture, with the letters as <see cref="Shown(string?, string, Font)"/> gives them.</summary>
    public static Texture Lettered(string letters, Font lettering) =>
        Texture.Drawn(Width, Height, canvas => Paint(canvas, letters, lettering), hasMipmaps: true);

    private static void Paint(SKCanvas canvas, string letters, Font lettering)
    {
        using SKPaint paint = new() { IsAntialias = true, Color = new SKColor(0xFF1F55E0) };
        using SKFont font = new(lettering.Typeface, 56);
        canvas.Clear(new SKColor(0xFFF4F7FC));
        canvas.DrawRect(0, 0, BandWidth, Height, paint);
        paint.Color = new SKColor(0xFF070B16);
        font.ScaleX = MathF.Min(1, (Width - 2 * BandWidth) / font.MeasureText(letters));
        canvas.DrawText(
            letters, (Width + BandWidth) / 2, (Height + font.Size * Font.CapHeight) / 2, SKTextAlign.Center, font, paint);
    }

    /// <summary>A plate carried from before paints only what it would keep if typed now, as the window shows it.</summary>
    private static string Of(string? text, Font lettering) => Typed(text ?? "", lettering).TrimEnd().ToUpperInvariant();

    /// <summary>
    /// The text without the characters that the plate can't paint; the same string when it has none. A mark is painted over
    /// the letter before it, so one with no letter to carry it, first or after a blank, is left out too.
    /// </summary>
    private static string Painted(string text, Font lettering)
    {
        StringBuilder? kept = null;
        bool carries = false;
        for (int index = 0; index < text.Length;)
        {
            OperationStatus status = Rune.DecodeFromUtf16(text.AsSpan(index), out Rune character, out int length);
            CharacterKind kind = TextCharacters.KindOf(Rune.ToUpperInvariant(character), lettering);
            if (status != OperationStatus.Done || !Paints(character, lettering) || (kind == CharacterKind.Combining && !carries))
            {
                kept ??= new StringBuilder(text, 0, index, text.Length);
            }
            else
            {
                kept?.Append(text, index, length);
                carries = kind != CharacterKind.Blank;
            }

            index += length;
        }

        return kept?.ToString() ?? text;
    }
}
