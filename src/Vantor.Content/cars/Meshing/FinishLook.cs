/*
 * Maps a Finish to its layer, colour and surface values. Mesher.Weld asks for the look of each
 * piece, skips the piece if the layer is not the one being welded, and otherwise writes colour,
 * gloss and metal into its vertices. Many finishes can therefore share one mesh and still look
 * different.
 */
namespace Vantor.Content.Cars;

/// <summary>How a <see cref="Finish"/> looks. For a light, <paramref name="Gloss"/> is its brightness.</summary>
internal readonly record struct FinishLook(CarLayer Layer, Color Color, float Gloss = 0, float Metal = 0)
{
    /// <summary>
    /// A new Finish needs an arm here, or welding any workpiece that uses it throws. The layer
    /// chosen decides which mesh the piece ends up in: Seam is on Paint, so it becomes part of the
    /// painted body and differs from it only by its grey.
    /// </summary>
    public static FinishLook Of(Finish finish) => finish switch
    {
        Finish.Paint => new(CarLayer.Paint, Color.White),
        Finish.Seam => new(CarLayer.Paint, Color.Gray(0.42f)),
        Finish.Glass => new(CarLayer.Glass, Color.White),
        Finish.NumberPlate => new(CarLayer.NumberPlate, Color.White),
        Finish.Void => Trim(0x060708, 0),
        Finish.Plastic => Trim(0x2B2D33, 0.22f),
        Finish.Gloss => Trim(0x0C0D10, 1),
        Finish.Carbon => Trim(0x1A1C21, 0.5f),
        Finish.Rubber => Trim(0x303135, 0.2f),
        Finish.Leather => Trim(0x6E3C26, 0.2f),
        Finish.Chrome => Trim(0xF2F5FA, 1, metal: 1),
        Finish.Alloy => Trim(0xD8DCE4, 0.7f, metal: 0.55f),
        Finish.Steel => Trim(0x74787F, 0.4f, metal: 0.6f),
        Finish.Iron => Trim(0x44464C, 0.3f, metal: 0.6f),
        Finish.Gunmetal => Trim(0x5C626E, 0.8f, metal: 0.6f),
        Finish.Bronze => Trim(0xC8963E, 0.7f, metal: 0.55f),
        Finish.White => Trim(0xE6E8EC, 0.8f),
        Finish.Red => Trim(0xD81A20, 0.7f),
        Finish.Yellow => Trim(0xF5C010, 0.7f),
        Finish.Lens => Trim(0x6C7A8C, 1, metal: 0.7f),
        Finish.TailLens => Trim(0x4A060A, 1),
        Finish.Headlight => new(CarLayer.Lights, Color.Hex(0xDCEEFF), 3),
        Finish.WarmLight => new(CarLayer.Lights, Color.Hex(0xFFEBC0), 2.2f),
        Finish.TailLight => new(CarLayer.Lights, Color.Hex(0xFF1A14), 2),
        Finish.Amber => new(CarLayer.Lights, Color.Hex(0xFF8A10), 0.9f),
        Finish.BlueLight => new(CarLayer.Lights, Color.Hex(0x2060FF), 2.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(finish), finish, "No such finish."),
    };

    private static FinishLook Trim(uint rgb, float gloss, float metal = 0) => new(CarLayer.Trim, Color.Hex(rgb), gloss, metal);
}
