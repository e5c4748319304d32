namespace Vantor.Engine.Text;

/// <summary>One character, inline sprite or gap of a text. Lengths are before shrinking; the place is after.</summary>
internal record struct TextItem(char Character, Sprite? Sprite, float Size, float Advance, float Rise, Color? Color)
{
    /// <summary>What a sprite or a gap has for its character.</summary>
    public const char None = '\0';

    /// <summary>The start of the item's baseline.</summary>
    public Vector2 Place { get; set; }
}
