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
