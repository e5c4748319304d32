namespace Vantor.Game.Menu;

/// <summary>Brightens the sprites of the button beside it while that is held.</summary>
public sealed class MenuButtonFlash : Component
{
    public const string BrightnessName = "_ColorAmp";

    private const float PressedBrightness = 1.3f;

    public SpriteRenderer?[] sprites = [];

    public void OnPress() => SetBrightness(PressedBrightness);

    public void OnRelease() => SetBrightness(1);

    private void SetBrightness(float brightness)
    {
        foreach (SpriteRenderer? sprite in sprites)
        {
            sprite?.OwnMaterial.Set(BrightnessName, brightness);
        }
    }
}
