namespace Vantor.Game.Menu;

/// <summary>A widget that can be greyed out.</summary>
public class SetGrayScale : Component
{
    public const string FactorName = "_GrayscaleFactor";

    public SpriteRenderer[] spriteRenderer = [];

    /// <summary>Hidden while the widget is grey.</summary>
    public TextRenderer? text;

    /// <summary>Makes the widget grey.</summary>
    public void off() => SetGrey(true);

    /// <summary>Gives the widget its colours back.</summary>
    public void on() => SetGrey(false);

    private void SetGrey(bool isGrey)
    {
        foreach (SpriteRenderer sprite in spriteRenderer)
        {
            sprite.OwnMaterial.Set(FactorName, isGrey ? 1 : 0);
        }

        text?.Owner.SetActive(!isGrey);
    }
}
