namespace Vantor.Content.Cars;

/// <summary>Tyre, rim and brake.</summary>
public sealed record WheelDesign
{
    public required float Radius { get; init; }

    public required float Width { get; init; }

    /// <summary>The rim's radius as a share of the tyre's.</summary>
    public required float Rim { get; init; }

    /// <summary>The gap between the tyre and its arch.</summary>
    public required float Gap { get; init; }

    public required int Spokes { get; init; }

    /// <summary>A spoke's width at the hub and at the rim.</summary>
    public required float[] SpokeWidth { get; init; }

    /// <summary>For twin spokes: how far apart the two are at the hub and at the rim.</summary>
    public float[]? Split { get; init; }

    /// <summary>Degrees that a spoke sweeps around on its way out.</summary>
    public float Twist { get; init; }

    /// <summary>How deep the spokes lie behind the rim's lip.</summary>
    public float Dish { get; init; }

    public Finish Finish { get; init; } = Finish.Alloy;

    public Finish Lip { get; init; } = Finish.Alloy;

    public Finish Caliper { get; init; } = Finish.Steel;

    public float ArchRadius => Radius + Gap;
}
