namespace Vantor.Game.Foundation;

/// <summary>Changes some channels of a material's main colour. A missing material is left alone.</summary>
public static class MaterialExtensions
{
    public static void SetAlpha(this Material? material, float newAlpha) => material?.Color = material.Color.WithAlpha(newAlpha);

    public static void SetGray(this Material? material, float grayScale) =>
        material?.Color = Color.Gray(grayScale, material.Color.A);
}
