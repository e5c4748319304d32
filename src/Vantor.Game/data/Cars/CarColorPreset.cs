/*
 * Pairs two colours with a material name; CarParams.GetColor hands one out for the paint that a
 * car wears.
 */
namespace Vantor.Game.Data;

/// <summary>A paint.</summary>
public sealed class CarColorPreset
{
    public const string DefaultMaterialName = "mat_paint_orange_id00";

    public Color bodyColor;
    public Color specColor;
    public string materialName = "";

    /// <summary>
    /// Leaves the material name empty, not at DefaultMaterialName.
    /// </summary>
    public CarColorPreset()
    {
    }

    public CarColorPreset(Color bodyColor, Color specColor, string materialName) =>
        (this.bodyColor, this.specColor, this.materialName) = (bodyColor, specColor, materialName);
}
