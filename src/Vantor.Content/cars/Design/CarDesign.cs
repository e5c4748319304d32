namespace Vantor.Content.Cars;

/// <summary>One file of <c>content/cars</c>: everything that makes a car look like itself. Lengths are in metres.</summary>
public sealed record CarDesign
{
    public required string Name { get; init; }

    public required float Length { get; init; }

    public required float Width { get; init; }

    public required float Wheelbase { get; init; }

    public required float FrontOverhang { get; init; }

    public required BodyDesign Body { get; init; }

    public required CabinDesign Cabin { get; init; }

    public required WheelDesign Wheels { get; init; }

    /// <summary>Lamps, grilles, vents and shut lines, each named "file/set" after <c>content/cars/details</c>.</summary>
    public required string[] Details { get; init; }

    public Fitting[] Fittings { get; init; } = [];

    /// <summary>The fittings that each body kit adds, by the kit's name.</summary>
    public Dictionary<string, Fitting[]> Kits { get; init; } = [];

    public float HalfWidth => Width / 2;

    public float NoseZ => Length / 2;

    public float FrontAxleZ => NoseZ - FrontOverhang;

    public float RearAxleZ => FrontAxleZ - Wheelbase;

    /// <summary>The z of a place along the car: 0 is the nose, 1 the tail.</summary>
    public float ZAt(float along) => NoseZ - along * Length;

    public float AlongAt(float z) => (NoseZ - z) / Length;
}
