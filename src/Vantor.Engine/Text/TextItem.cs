using System.Text;

namespace Vantor.Engine.Text;

/// <summary>
/// One character, inline sprite or gap of a text. A letter that carries marks is one item, whose cluster is the letter
/// with its marks. Lengths are before shrinking; the place is after.
/// </summary>
internal record struct TextItem(
    Rune Character, string? Cluster, bool IsMark, Sprite? Sprite, float Size, float Advance, float Rise, Color? Color)
{
    /// <summary>What a sprite or a gap has for its character.</summary>
    public static Rune None => default;

    /// <summary>The start of the item's baseline.</summary>
    public Vector2 Place { get; set; }

    /// <summary>A newline that the game wrote; one in a text shown as written is a mark.</summary>
    public readonly bool IsLineBreak => Character.Value == '\n' && !IsMark;

    /// <summary>What takes room but shows nothing at the end of a line.</summary>
    public readonly bool IsBlank => !IsMark && Character.Value is ' ' or '\n';

    /// <summary>
    /// Whether it paints anything: a sprite, a gap, a blank and a line break paint no glyph, nor does a blank that the font
    /// lacks paint the font's box for a missing glyph.
    /// </summary>
    public readonly bool HasGlyph => IsMark || (Sprite is null && Character.Value > ' ' && (Character.IsAscii || !Rune.IsWhiteSpace(Character)));

    /// <summary>The written characters that the item stands for.</summary>
    public readonly string Written => Cluster ?? Character.ToString();
}
