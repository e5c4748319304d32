namespace Vantor.Game.Menu;

/// <summary>A round gauge of up to three coloured bands, which its material's shader draws.</summary>
public sealed class CircularColoredBar : Component
{
    private const string ThresholdsName = "_ColorThresholds";

    /// <summary>What the shader is given for a progress of 0 and of 1.</summary>
    public float baseStart;
    public float baseEnd = 1;
    public SpriteRenderer pic = null!;

    public void Set(float startProgress, float endProgress) =>
        pic.OwnMaterial.Set(ThresholdsName, new Vector4(Mapped(startProgress), Mapped(endProgress), 1, 1));

    public void Set(float startProgress, float threshold1, float threshold2, float endProgress) => pic.OwnMaterial.Set(
        ThresholdsName, new Vector4(Mapped(startProgress), Mapped(threshold1), Mapped(threshold2), Mapped(endProgress)));

    public void SetColors(Color color1, Color color2, Color color3)
    {
        pic.OwnMaterial.Set("_Color1", color1);
        pic.OwnMaterial.Set("_Color2", color2);
        pic.OwnMaterial.Set("_Color3", color3);
    }

    private float Mapped(float progress) => Maths.Lerp(baseStart, baseEnd, progress);
}
