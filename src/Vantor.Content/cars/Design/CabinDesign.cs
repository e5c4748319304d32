namespace Vantor.Content.Cars;

/// <summary>Roof, pillars and glass. Places run from the car's nose (0) to its tail (1).</summary>
public sealed record CabinDesign
{
    /// <summary>Where the foot of the windscreen and of the rear window are.</summary>
    public required float[] Base { get; init; }

    /// <summary>Where the roof begins and ends.</summary>
    public required float[] Roof { get; init; }

    public required float Height { get; init; }

    /// <summary>How far the roof falls from its highest point to its front and to its rear edge.</summary>
    public required float[] Fall { get; init; }

    /// <summary>The ledge between the flank and the side glass.</summary>
    public required float Ledge { get; init; }

    /// <summary>The roof's width as a share of the cabin's.</summary>
    public required float RoofWidth { get; init; }

    /// <summary>The width at the rear as a share of the width at the front.</summary>
    public float Taper { get; init; } = 1;

    /// <summary>How far the windscreen and the rear window wrap around to the sides.</summary>
    public required float[] Wrap { get; init; }

    /// <summary>Where the side glass ends at its foot and at its top: 0 is the front of the cabin's side, 1 the rear.</summary>
    public required float[] SideGlass { get; init; }

    /// <summary>The pillars that divide the side glass, on the same scale.</summary>
    public float[] Pillars { get; init; } = [];

    /// <summary>The share of the cabin's rear slope, from below, that is metal.</summary>
    public float RearSill { get; init; }

    /// <summary>Slats across the rear window.</summary>
    public int Louvres { get; init; }

    /// <summary>A roadster: only the windscreen stands.</summary>
    public bool Open { get; init; }

    public Finish RoofFinish { get; init; }

    public Finish Frames { get; init; } = Finish.Gloss;
}
