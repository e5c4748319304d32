namespace Vantor.Content.Cars;

/// <summary>
/// A shape drawn on the body's right half and mirrored to the left: a convex <see cref="Shape"/>, a <see cref="Line"/> or a
/// circle <see cref="At"/> a point, in the coordinates of the <see cref="Panel"/> it is on.
/// </summary>
public sealed record Detail
{
    /// <summary>Left out for a detail inside another.</summary>
    public Panel? On { get; init; }

    public float[][]? Shape { get; init; }

    public float[][]? Line { get; init; }

    public float[]? At { get; init; }

    /// <summary>In metres: a shape's corner radius, a line's width or a circle's radius.</summary>
    public float Size { get; init; }

    /// <summary>Above 0 the detail is cut into the body, below 0 it stands out, at 0 it lies flush.</summary>
    public float Depth { get; init; }

    public Finish Finish { get; init; } = Finish.Void;

    /// <summary>The finish of the walls of a sunk or raised detail, when it is not that of its face.</summary>
    public Finish? Walls { get; init; }

    public Finish? Border { get; init; }

    /// <summary>How many slats cross the opening, and how many bars stand in it.</summary>
    public int Slats { get; init; }

    public int Bars { get; init; }

    public Finish SlatFinish { get; init; } = Finish.Plastic;

    /// <summary>The size of the halo around a lamp.</summary>
    public float Glow { get; init; }

    public Detail[] Inside { get; init; } = [];
}
