using static Vantor.Game.Racing.Ramp;

namespace Vantor.Tools.Playtest;

/// <summary>How a <see cref="RaceDriver"/> drives. As it stands, it is a faultless player with a mouse.</summary>
public sealed record DrivingStyle
{
    public static DrivingStyle Perfect { get; } = new();

    /// <summary>Opens the race and then touches nothing that it is not made to, so every jump is missed.</summary>
    public static DrivingStyle Idle { get; } = new()
    {
        Revs = false,
        FiresNitro = false,
        TakeOffs = [RangeRamp.none],
        Landings = [RangeRamp.none],
    };

    public bool UsesKeys { get; init; }

    /// <summary>Revs through the countdown, keeping the needle in the green band of the tachometer.</summary>
    public bool Revs { get; init; } = true;

    /// <summary>With <see cref="Revs"/>, holds the throttle flat all through the countdown instead, and so over-revs.</summary>
    public bool HoldsTheThrottle { get; init; }

    /// <summary>Seconds after the green light at which it launches, when the launch timing game is on.</summary>
    public float LaunchSeconds { get; init; } = 0.1f;

    public bool FiresNitro { get; init; } = true;

    /// <summary>Shifts when the button turns green; otherwise the car shifts by itself.</summary>
    public bool ShiftsByHand { get; init; }

    /// <summary>The zone aimed for at each ramp, repeated when there are more ramps; none leaves out the press.</summary>
    public RangeRamp[] TakeOffs { get; init; } = [RangeRamp.perfect];

    /// <summary>Likewise for the landings: perfect, tosoon, late or none.</summary>
    public RangeRamp[] Landings { get; init; } = [RangeRamp.perfect];

    /// <summary>The standard deviation of each take-off and landing press from its aim.</summary>
    public float TimingErrorSeconds { get; init; }

    /// <summary>Seeds the timing errors, which leave the game's own random source alone.</summary>
    public int Seed { get; init; } = 1;
}
