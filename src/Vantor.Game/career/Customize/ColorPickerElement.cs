/*
 * Create spawns the prefab at Path, takes the swatch component from it and tints its sprite, so
 * the caller receives an element that is already coloured.
 */
namespace Vantor.Game.Career;

/// <summary>One swatch of a <see cref="ColorPicker"/>.</summary>
public sealed class ColorPickerElement : Component
{
    public const string Path = "Prefabs/ColorPickerElement";

    public SpriteRenderer sprite = null!;

    public static ColorPickerElement Create(Color color)
    {
        ColorPickerElement element = Resources.Require<Template>(Path).Spawn().Require<ColorPickerElement>();
        element.SetColor(color);
        return element;
    }

    public void SetColor(Color color) => sprite.Color = color;
}
