using System.Globalization;

namespace Vantor.Tools.Import;

/// <summary>
/// What a race needs to play as its designer meant: opponents who run its target time, ramps that the race can judge, each
/// once, all on the strip and the last near the line, and a rating cap that some car meets. The import refuses a race that
/// breaks one, and the content audit looks again.
/// </summary>
public static class RaceRules
{
    /// <summary>Engines are tuned in whole per cent, which can miss a target time by this share of it.</summary>
    public const float TuningTolerance = 0.007f;

    /// <summary>The race sets the take-off of its first three ramps each in a way of its own; a fourth would get the first's.</summary>
    public const int MostRamps = 3;

    /// <summary>The player stops accelerating at the last ramp, so it belongs one flight before the line, and fast cars fly far.</summary>
    public const float LastRampFromShare = 0.6f;

    /// <summary>The opponent's quarter-mile time in milliseconds, as the race runs it.</summary>
    public static int QuarterMileTime(GameData data, Opponent opponent) =>
        data.GetTime(opponent.carParams, RaceDistance.Quarter, opponent.rating, opponent.baseEngineMultPercent);

    /// <summary>None when the opponent runs the race's target time; else why not, to end a sentence about the opponent.</summary>
    public static string? Untuned(GameData data, RaceData race, Opponent opponent)
    {
        var time = QuarterMileTime(data, opponent);
        if (Math.Abs(time - race.targetTime) <= TuningTolerance * race.targetTime)
            return null;

        return $"runs the quarter mile in {Seconds(time)} s with {opponent.baseEngineMultPercent} % of its engine, against the race's "
            + $"target time of {Seconds(race.targetTime)} s; an opponent must come within {TuningTolerance * 100:0.0} % of it";
    }

    /// <summary>None when the race's ramps stand where it can judge them; else why not, to end a sentence about the race.</summary>
    /// <remarks>Ramps that are no ids, or that have no row in "ramp_gen", are told apart; here they count only in number.</remarks>
    public static string? MisplacedRamps(GameData data, RaceData race)
    {
        string[] ids = race.RampID.Split(';', StringSplitOptions.RemoveEmptyEntries);
        if (ids.Length is < 1 or > MostRamps)
            return $"has {ids.Length} ramps in \"id_ramp\"; a race needs 1 to {MostRamps}";

        if (ids.CountBy(id => id).FirstOrDefault(count => count.Value > 1) is { Value: > 1 } twice)
            return $"names the ramp {twice.Key} twice in \"id_ramp\"; the race judges each ramp that it names, so each stands once";

        var length = race.distance == RaceDistance.Half ? GameUtils.HalfMileInMeters : GameUtils.QuarterMileInMeters;
        RampGenData?[] ramps = [.. ids.Select(id => short.TryParse(id, CultureInfo.InvariantCulture, out var number)
            ? data.RampGen.FirstOrDefault(ramp => ramp.id_ramp == number)
            : null)];
        foreach (var ramp in ramps.OfType<RampGenData>())
        {
            if (ramp.distance_ramp is not (> 0 and var metres) || metres >= length)
                return $"names the ramp {ramp.id_ramp}, which \"ramp_gen\" puts {Metres(ramp.distance_ramp)} from the start, off its {Metres(length)} strip";
        }

        return ramps[^1] is { } last && last.distance_ramp < LastRampFromShare * length
            ? $"ends on the ramp {last.id_ramp}, which \"ramp_gen\" puts {Metres(last.distance_ramp)} from the start; the last ramp of a "
                + $"{Metres(length)} strip belongs past {Metres(LastRampFromShare * length)}, as the player's car stops accelerating there"
            : null;
    }

    /// <summary>
    /// None when some car of the catalogue, stock, may enter the race; else why not, to end a sentence about the race. Only a
    /// race that caps the rating keeps cars out by it.
    /// </summary>
    public static string? UnmetRatingCap(GameData data, RaceData race)
    {
        if (race is not RestrictionRaceData capped || data.cars.Any(car => race.IsCarValid(new CarParams { id = car.id })))
            return null;

        var lowest = data.cars.Where(car => race.IsTierAllowed(car.tier.ToString(CultureInfo.InvariantCulture)))
            .Select(car => car.ratingBase).DefaultIfEmpty().Min();
        return $"admits cars rated {capped.maxRating} at most in \"car_max_rating\", but the lowest that a car of the tiers it "
            + $"admits has, stock, is {lowest}: no car could enter it";
    }

    private static string Seconds(int millis) => (millis / 1000f).ToString("0.000", CultureInfo.InvariantCulture);

    private static string Metres(float metres) => metres.ToString("0", CultureInfo.InvariantCulture) + " m";
}
