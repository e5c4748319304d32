namespace Vantor.Content.Cars;

/// <summary>The body below the windows. Profiles are [place, value] pairs, the place running from nose (0) to tail (1).</summary>
public sealed record BodyDesign
{
    /// <summary>The height of bonnet and deck on the centre line.</summary>
    public required float[][] Profile { get; init; }

    /// <summary>How far the wings rise above that line.</summary>
    public required float[][] Haunches { get; init; }

    /// <summary>The outline from above, as a share of the car's width.</summary>
    public required float[][] Plan { get; init; }

    public required EndDesign Nose { get; init; }

    public required EndDesign Tail { get; init; }

    public required float Clearance { get; init; }

    /// <summary>How far the top falls from the centre line to the sides.</summary>
    public float Crown { get; init; }

    /// <summary>The height of the raised middle of the bonnet; a negative one is a valley.</summary>
    public float Bulge { get; init; }

    /// <summary>The width and the drop of the roll from the top into the flank.</summary>
    public required float[] Shoulder { get; init; }

    /// <summary>0.1 rolls smoothly into the flank; 0.5 meets it in a sharp line.</summary>
    public float Crease { get; init; }

    /// <summary>How far the flank leans in above its widest line.</summary>
    public float Tumblehome { get; init; }

    /// <summary>How far the flank tucks in at the sill.</summary>
    public float Tuck { get; init; }

    /// <summary>The depth of the hollow in the doors.</summary>
    public float Scallop { get; init; }

    /// <summary>How far the wings swell out around the wheels.</summary>
    public float Flare { get; init; }

    public Finish Arches { get; init; }

    /// <summary>Where the load bed of a pick-up begins and ends.</summary>
    public float[]? Bed { get; init; }
}
