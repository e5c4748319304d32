namespace Vantor.Content.Meshes;

/// <summary>What a face of a generated mesh is painted with. It ends up in the vertices, so one material serves all.</summary>
/// <param name="Rgb">The colour as 0xRRGGBB.</param>
/// <param name="Glow">From 0, lit by its surroundings, to 1, a light itself.</param>
/// <param name="Tiles">How often the material's pattern repeats in a metre, across and up a wall.</param>
/// <param name="FootShade">How much darker a wall is at its foot than at its top.</param>
public readonly record struct Coat(int Rgb, float Glow = 0, Vector2 Tiles = default, float FootShade = 0)
{
    /// <summary>Where the pattern starts, so that two walls with the same coat can differ.</summary>
    public Vector2 FirstTile { get; init; }

    public static implicit operator Coat(int rgb) => new(rgb);

    public static Coat Light(int rgb) => new(rgb, Glow: 1);

    /// <summary>Corrugated sheet metal.</summary>
    public static Coat Ribbed(int rgb, float ribsPerMetre, float footShade = 0.3f) =>
        new(rgb, 0, new Vector2(ribsPerMetre, 0), footShade);

    public Coat Shaded(float brightness)
    {
        int rgb = Rgb;
        int Channel(int shift) => Math.Min(255, (int)((rgb >> shift & 255) * brightness)) << shift;
        return this with { Rgb = Channel(16) | Channel(8) | Channel(0) };
    }

    /// <summary>The vertex colour, with the glow in its alpha.</summary>
    public Color ToColor() => new((Rgb >> 16 & 255) / 255f, (Rgb >> 8 & 255) / 255f, (Rgb & 255) / 255f, Glow);
}
