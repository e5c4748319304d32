namespace Vantor.Game.Racing;

/// <summary>The speed bands of <see cref="Jump"/>, and how far before its ramp each of its animations begins.</summary>
public static class GlobalRampValue
{
    public static readonly int[] range = [40, 80, 120, 160, 200];

    /// <summary>Trigger distances by animation name; empty until <see cref="Init"/>.</summary>
    public static readonly Dictionary<string, float> ramps = [];

    private const float SlowMediumJumpDistance = 0.2f;

    /// <summary>Fills the table. It may run only once.</summary>
    public static void Init()
    {
        foreach (int band in range)
        {
            float mediumDistance = band <= 80 ? SlowMediumJumpDistance : 0;
            ramps.Add($"Jump_{band}_Small_1", 0);
            ramps.Add($"Jump_{band}_Small_2", 0);
            ramps.Add($"Jump_{band}_Medium_1", mediumDistance);
            ramps.Add($"Jump_{band}_Medium_2", mediumDistance);
            ramps.Add($"Jump_{band}_Large_1", 0);
        }
    }
}
