using System.Globalization;
using System.Text;

namespace Vantor.Engine.Text;

/// <summary>Sorts the characters of a text by how they show in a font.</summary>
public static class TextCharacters
{
    public static CharacterKind KindOf(Rune character, Font font) => Rune.GetUnicodeCategory(character) switch
    {
        UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => CharacterKind.Control,
        UnicodeCategory.Format => CharacterKind.Invisible,
        UnicodeCategory.SpaceSeparator => CharacterKind.Blank,
        _ when !font.Has(character) => CharacterKind.Missing,
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark =>
            CharacterKind.Combining,
        _ => CharacterKind.Drawn,
    };
}
