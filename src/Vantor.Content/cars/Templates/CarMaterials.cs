/*
 * Makes the paint, trim and wheel materials and holds two small textures for indoor reflections.
 * The methods return a new material at each call, so a caller can recolour its own without
 * touching another car's. The two garage textures are single shared instances.
 */
namespace Vantor.Content.Cars;

/// <summary>The materials that all cars share, and the light that they reflect indoors.</summary>
internal static class CarMaterials
{
    /// <summary>The workshop's walls and its lamps, by day and by night.</summary>
    public static readonly Texture GarageByDay = Palette(0x5A6A86, 0xF4F8FF);

    public static readonly Texture GarageByNight = Palette(0x74526A, 0xFFF0E4);

    public static Material Primer() => Paint("primer", new PaintDesign("808080", "FFFFFF", 0));

    public static Material Paint(string name, PaintDesign design)
    {
        Material paint = new("car_paint") { Name = name, Color = Parse(design.Color) };
        paint.Set(CarShading.SpecColor, Parse(design.Highlight));
        paint.Set(CarShading.DecalColor, Color.White);
        paint.Set("_Metallic", design.Metallic);
        return paint;

        // Colours are parsed while the material is made, so a bad entry throws here and names its
        // paint instead of showing a wrong colour.
        Color Parse(string text) => Color.TryParse(text, out Color color)
            ? color
            : throw new InvalidDataException($"The paint '{name}' in cars/paints.json has the colour '{text}', not RRGGBB.");
    }

    public static Material Trim() => new("car_trim");

    public static Material Wheel()
    {
        Material wheel = Trim();
        wheel.Set(CarShading.WheelSpecular, Color.White);
        return wheel;
    }

    /// <summary>
    /// The texture is one pixel high with one column for each colour. With two colours, u below 0.5
    /// picks the first and u from 0.5 the second; u has to stay below 1.
    /// </summary>
    private static Texture Palette(params uint[] colors) =>
        Texture.Generate(colors.Length, 1, (u, _) => Color.Hex(colors[(int)(u * colors.Length)]));
}
