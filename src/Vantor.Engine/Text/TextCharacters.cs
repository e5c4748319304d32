using System.Globalization;
using System.Text;

namespace Vantor.Engine.Text;

/// <summary>Sorts the characters of a text by how they show in a font.</summary>
public static class TextCharacters
{
    /// <summary>No character below it is a combining mark, and a text of them alone is composed already.</summary>
    internal const char FirstMark = '\u0300';
    private const char FirstHangulVowel = '\u1161';
    private const char LastHangulFinal = '\u11C2';

    private static readonly ulong[] Asked = new ulong[1024];
    private static readonly ulong[] Changing = new ulong[1024];

    /// <summary>Whether Unicode calls the character default-ignorable: it only steers the text around it, and draws nothing.</summary>
    public static bool IsIgnorable(Rune character) => IgnorableCharacters.Contains(character.Value);

    /// <summary>What a character is in a font; kept for the 16-bit plane, as every text asks it of each character.</summary>
    public static CharacterKind KindOf(Rune character, Font font)
    {
        if (!character.IsBmp)
        {
            return Sorted(character, font);
        }

        ref byte known = ref font.KindsPlusOne[character.Value];
        if (known == 0)
        {
            known = (byte)(Sorted(character, font) + 1);
        }

        return (CharacterKind)(known - 1);
    }

    /// <summary>
    /// A default-ignorable character draws nothing whether the font has it or not, be it a format character, a variation
    /// selector or a filler; a format character outside that set, such as a number sign that spans the digits after it,
    /// is drawn.
    /// </summary>
    private static CharacterKind Sorted(Rune character, Font font) => Rune.GetUnicodeCategory(character) switch
    {
        _ when IgnorableCharacters.Contains(character.Value) => CharacterKind.Invisible,
        UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => CharacterKind.Control,
        UnicodeCategory.SpaceSeparator => CharacterKind.Blank,
        _ when !font.Has(character) => CharacterKind.Missing,
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark =>
            CharacterKind.Combining,
        _ => CharacterKind.Drawn,
    };

    /// <summary>
    /// A letter that the font lacks as one character, such as a d with a dot below, written apart as the letter and the marks
    /// that it stands for, when the font draws each of them; otherwise none.
    /// </summary>
    internal static string? DrawnApart(Rune character, Font font)
    {
        string written = character.ToString();
        string apart = written.Normalize(NormalizationForm.FormD);
        if (apart == written)
        {
            return null;
        }

        foreach (Rune part in apart.EnumerateRunes())
        {
            if (!font.Has(part))
            {
                return null;
            }
        }

        return apart;
    }

    /// <summary>
    /// Whether a text is in its composed form for certain, found without the system's check, which makes garbage. A pair
    /// of surrogates, and a character that may join the one before it or stand for another, leave it in doubt.
    /// </summary>
    internal static bool IsSurelyComposed(ReadOnlySpan<char> text)
    {
        foreach (char character in text)
        {
            if (character >= FirstMark && (char.IsSurrogate(character) || MayChange(character)))
            {
                return false;
            }
        }

        return true;
    }

    private static bool MayChange(char character)
    {
        int word = character >> 6;
        ulong bit = 1UL << (character & 63);
        if ((Asked[word] & bit) == 0)
        {
            bool joins = CharUnicodeInfo.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
                || character is >= FirstHangulVowel and <= LastHangulFinal;
            Changing[word] |= joins || !character.ToString().IsNormalized() ? bit : 0;
            Asked[word] |= bit;
        }

        return (Changing[word] & bit) != 0;
    }
}
