using System.Globalization;

namespace Vantor.Game.Racing;

/// <summary>A ramp's row of take-off zones along the track.</summary>
public sealed partial class Ramp : Component
{
    private const float Third = 1f / 3;

    /// <summary>The marker that the zones are measured from.</summary>
    public SceneObject start = null!;

    /// <summary>The marker at the lip.</summary>
    public SceneObject stop = null!;

    public RampaDataController rampDataController = null!;
    public RampJumpsData RampDate = null!;

    /// <summary>From <see cref="start"/> to the middle of the perfect zone.</summary>
    public float pointPerfect = 4;

    public float rangePerfect = 5;
    public float tosoon;
    public float almost;
    public float late;
    public float verylate;

    /// <summary>The speed in mph below which the player's car does not coast on the way to this ramp.</summary>
    public FInt minSpeed;

    public float endRamp;
    public RangeVal veryTooSoonVal = null!;
    public RangeVal tosoonVal = null!;
    public RangeVal perfectVal = null!;
    public RangeVal almostVal = null!;
    public RangeVal lateVal = null!;
    public RangeVal verylateVal = null!;

    /// <summary>A zone, and the verdict on a press made in it.</summary>
    public enum RangeRamp
    {
        none,
        perfect,
        tosoon,
        veryTooSoon,
        almost,
        late,
        verylate,
    }

    protected override int UpdateOrder => RaceUpdateOrder.Ramps;

    public void SetSettings(RampJumpsData s, float perfectPointMult, float perfectRangeMult)
    {
        RampDate = s;
        pointPerfect = s.point_a * perfectPointMult;
        rangePerfect = s.point_a_range * perfectRangeMult;
        tosoon = s.tosoon == 0 ? 0 : rangePerfect / 2;

        float weights = s.almost_range + s.late_range + s.verylate_range;
        almost = rangePerfect * s.almost_range / weights;
        late = rangePerfect * s.late_range / weights;
        verylate = rangePerfect * s.verylate_range / weights;
        minSpeed = FInt.Parse(s.min_speed.ToString("G7", CultureInfo.InvariantCulture));
    }

    public void Init()
    {
        float middle = start.Position.Z - pointPerfect;
        perfectVal = new RangeVal(middle + rangePerfect / 2, middle - rangePerfect / 2);
        tosoonVal = new RangeVal(perfectVal.min + tosoon, perfectVal.min);
        veryTooSoonVal = new RangeVal(tosoonVal.min + tosoon, tosoonVal.min);
        almostVal = new RangeVal(perfectVal.max, perfectVal.max - almost);
        lateVal = new RangeVal(almostVal.max, almostVal.max - late);
        verylateVal = new RangeVal(lateVal.max, lateVal.max - verylate);
        endRamp = verylateVal.max;
    }

    /// <summary>The zone at a world z. A border belongs to the better zone.</summary>
    public RangeRamp Range(float z) => z switch
    {
        _ when perfectVal.Contains(z) => RangeRamp.perfect,
        _ when tosoonVal.Contains(z) => RangeRamp.tosoon,
        _ when veryTooSoonVal.Contains(z) => RangeRamp.veryTooSoon,
        _ when almostVal.Contains(z) => RangeRamp.almost,
        _ when lateVal.Contains(z) => RangeRamp.late,
        _ when verylateVal.Contains(z) => RangeRamp.verylate,
        _ => RangeRamp.none,
    };

    /// <summary>The way through the zones for the timing bar: a third each for early, perfect and late, and 0 outside.</summary>
    public float? RangePercent(float z)
    {
        if (z > veryTooSoonVal.min || z < endRamp)
        {
            return 0;
        }

        return z > perfectVal.min ? Third * Maths.InverseLerp(veryTooSoonVal.min, perfectVal.min, z)
            : z > perfectVal.max ? Third * (1 + Maths.InverseLerp(perfectVal.min, perfectVal.max, z))
            : Third * (2 + Maths.InverseLerp(perfectVal.max, endRamp, z));
    }

    public float? RangePerfectPercent() => (perfectVal.max - perfectVal.min) / 25 * 100;

    /// <summary>
    /// How far <paramref name="c"/> lies along the line from <paramref name="a"/> (0) to <paramref name="b"/> (1).
    /// </summary>
    public static float GetPercentageAlong(Vector3 a, Vector3 b, Vector3 c) =>
        MathF.Abs(Vector3.Dot(c - a, b - a)) / Vector3.DistanceSquared(a, b);

    protected override void OnStart() => Init();
}
