using System.Globalization;

namespace Vantor.Tools.Import.Columns;

/// <summary>The values that the game can use in a column. The lowest may be left out, as for a time, which must be above 0.
/// </summary>
internal sealed record Bounds(double Lowest, bool LowestIncluded, double Highest)
{
    public static readonly Bounds None = new(double.NegativeInfinity, true, double.PositiveInfinity);

    public static readonly Bounds NotNegative = From(0);

    public static readonly Bounds AboveZero = new(0, false, double.PositiveInfinity);

    public static readonly Bounds Tiers = Within(1, RaceData.HighestTier);

    /// <summary>Cash, gold, tokens, experience or fuel: the game adds them up, and their sums must stay inside a balance.</summary>
    public static readonly Bounds Amount = Within(0, Reward.MostOfAnAmount);

    /// <summary>An amount that must give something.</summary>
    public static readonly Bounds SomeAmount = new(0, false, Reward.MostOfAnAmount);

    /// <summary>A car's rating; the game adds a car's and its stages' together.</summary>
    public static readonly Bounds Rating = new(0, false, MostRating);

    /// <summary>A rating range's ends, or a distance between ratings.</summary>
    public static readonly Bounds Ratings = Within(0, MostRating);

    /// <summary>Seconds that the player waits, for a delivery or a race's cooldown: a month at most.</summary>
    public static readonly Bounds Waiting = Within(0, 30 * 24 * 3600);

    /// <summary>A race's time in seconds: the simulator gives a car up when it takes longer.</summary>
    public static readonly Bounds RaceSeconds = new(0, false, GameSimulator.GivenUpMillis / 1000.0);

    /// <summary>A moment of a race, or its time, in milliseconds.</summary>
    public static readonly Bounds RaceMillis = Within(0, GameSimulator.GivenUpMillis);

    /// <summary>An engine's revs, which its gears turn into speeds.</summary>
    public static readonly Bounds Revs = Within(0, 20_000);

    /// <summary>Miles per hour, as the game's speeds go.</summary>
    public static readonly Bounds Speed = Within(0, 1000);

    /// <summary>A multiplier or weight of the ramps' tuning; the game multiplies speeds by such.</summary>
    public static readonly Bounds Factor = Within(0, 100);

    /// <summary>A tuning time of the jumps or the launch, in seconds.</summary>
    public static readonly Bounds TuningSeconds = Within(0, 60);

    /// <summary>A length along the road, in metres: no race runs further than this.</summary>
    public static readonly Bounds Road = new(0, false, GameUtils.HalfMileInMeters);

    /// <summary>A real-money price as the store would show it, in whole currency units and cents.</summary>
    public static readonly Bounds StorePrice = Within(0, 10_000);

    /// <summary>How many places a list shows, or opponents a draw takes.</summary>
    public static readonly Bounds Places = Within(0, 1000);

    /// <summary>A place that an id gives, which only has to be one.</summary>
    public static readonly Bounds Place = Within(1, int.MaxValue);

    /// <summary>The highest rating of a car; the catalogue's go to about a thousand.</summary>
    private const int MostRating = 100_000;

    public static Bounds From(double lowest) => new(lowest, true, double.PositiveInfinity);

    public static Bounds Within(double lowest, double highest) => new(lowest, true, highest);

    public bool Hold(double value) =>
        (LowestIncluded ? value >= Lowest : value > Lowest) && value <= Highest;

    public override string ToString() => (LowestIncluded, double.IsInfinity(Highest)) switch
    {
        (false, true) => $"above {Number(Lowest)}",
        (true, true) => $"{Number(Lowest)} or more",
        (true, false) when double.IsInfinity(Lowest) => $"{Number(Highest)} or less",
        (true, false) => $"from {Number(Lowest)} to {Number(Highest)}",
        (false, false) => $"above {Number(Lowest)} and at most {Number(Highest)}",
    };

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
