namespace Vantor.Engine.Text;

/// <summary>
/// The characters that Unicode names default-ignorable: they only steer the text around them, or are kept for such a use,
/// and draw nothing where a font has no glyph for them. The system's own character data has no such property.
/// </summary>
internal static class IgnorableCharacters
{
    /// <summary>First and last code point of each run, in order; runs that touch are joined.</summary>
    internal static ReadOnlySpan<int> Runs =>
    [
        0x00AD, 0x00AD, // soft hyphen
        0x034F, 0x034F, // combining grapheme joiner
        0x061C, 0x061C, // Arabic letter mark
        0x115F, 0x1160, // Hangul choseong and jungseong fillers
        0x17B4, 0x17B5, // Khmer inherent vowels
        0x180B, 0x180F, // Mongolian free variation selectors and vowel separator
        0x200B, 0x200F, // zero-width space, non-joiner, joiner, direction marks
        0x202A, 0x202E, // direction embeddings and overrides
        0x2060, 0x206F, // word joiner, invisible operators, direction isolates, deprecated format characters
        0x3164, 0x3164, // Hangul filler
        0xFE00, 0xFE0F, // variation selectors 1 to 16
        0xFEFF, 0xFEFF, // zero-width no-break space
        0xFFA0, 0xFFA0, // halfwidth Hangul filler
        0xFFF0, 0xFFF8, // kept for such use
        0x1BCA0, 0x1BCA3, // shorthand format controls
        0x1D173, 0x1D17A, // musical beam and phrase controls
        0xE0000, 0xE0FFF, // tags, variation selectors 17 to 256, and the rest of their block kept for such use
    ];

    public static bool Contains(int code)
    {
        ReadOnlySpan<int> runs = Runs;
        for (int i = 0; i < runs.Length && runs[i] <= code; i += 2)
        {
            if (code <= runs[i + 1])
            {
                return true;
            }
        }

        return false;
    }
}
