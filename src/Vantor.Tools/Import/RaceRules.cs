using System.Globalization;

namespace Vantor.Tools.Import;

/// <summary>
/// What a race needs to play as its designer meant: opponents who run its target time, ramps that the race can judge, each
/// once, all on the strip and the last near the line, yet with every jump down before it, and a rating cap that some car meets. The import refuses a race that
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
    /// How far short of the line a reckoned landing must come down: the nose leads the front wheel by up to a metre and
    /// more, and the race's steps of 4 ms put a real touchdown a few metres past the reckoned one.
    /// </summary>
    private const float LandingSlackMetres = 5;

    /// <summary>
    /// None when every jump of the race comes down before the line; else why not, to end a sentence about the race. The race
    /// ends as the first car's nose reaches the line, and takes its result then, so a landing past it is never judged.
    /// </summary>
    /// <remarks>
    /// A jump has no length of its own: a car flies for as long as its take-off speed throws it up, and as far as that speed
    /// carries it. So each ramp is flown at the speeds that the race meets there: that of each opponent, tuned as the race
    /// tunes it, and that of every car that the race admits, tuned as far as it lets a player tune it (fully, or up to its
    /// rating cap), each run by the offline simulator with a perfect launch, perfect shifts and the throttle open to the lip.
    /// The player's car in fact stops gaining speed at the ramp's perfect zone and the opponent's just past it, so these are
    /// the fastest take-offs of each car. Both cars' flights take the jump tuning of the tier of the player's car: each
    /// admitted car's own, or in a daily race, which lends its car to every player, that of every tier. The flight is
    /// reckoned from the front wheel at the lip, which the nose that the line stops leads by the car's front overhang.
    /// Two gains are left out: the mechanic's boost, and the multiplier that a good landing gives for a few seconds after
    /// an earlier ramp. A bound that took them in, the top speed of the car's last gear, would leave no room on the strip for
    /// the last ramp of the shipped races, which keep clear of the line at the speeds above.
    /// </remarks>
    public static string? LandsPastLine(GameData data, RaceData race)
    {
        var length = race.distance == RaceDistance.Half ? GameUtils.HalfMileInMeters : GameUtils.QuarterMileInMeters;
        RampGenData[] ramps = [.. race.RampID.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => short.TryParse(id, CultureInfo.InvariantCulture, out var number)
                ? data.RampGen.FirstOrDefault(ramp => ramp.id_ramp == number)
                : null)
            .OfType<RampGenData>()
            .Where(ramp => ramp.distance_ramp is > 0 and var metres && metres < length)];
        if (ramps.Length == 0)
            return null;

        var drivers = Drivers(data, race);
        Opponent[] opponents = race is ZoneRaceData zone ? zone.opponents : race.opponent is { } one ? [one] : [];
        var rivals = opponents.Where(rival => rival.carParams is not null && CarManager.Instance.GetCar(rival.carParams.id) is not null)
            .Select(rival => (Run: JumpLanding.Run(rival.GetCarParams().GetEngineParams()), Rival: rival)).ToList();
        var worst = (Metres: float.MinValue, Text: "");
        foreach (var ramp in ramps)
        {
            foreach (var (car, tier) in drivers)
            {
                var how = car.upgradeLevels.Equals(UpgradeVals.GetMax()) ? "fully tuned" : $"tuned to the rating {car.Rating}";
                Fly(ramp, JumpLanding.SpeedAt(JumpLanding.Run(data, car), ramp.distance_ramp), tier,
                    $"car {car.id}, {how}, with the jumps of tier {tier},");
            }

            foreach (var tier in drivers.Select(driver => driver.Tier).Distinct())
            {
                foreach (var (index, (run, rival)) in rivals.Index())
                {
                    var who = opponents.Length > 1 ? $"its opponent {index + 1}" : "its opponent";
                    Fly(ramp, JumpLanding.SpeedAt(run, ramp.distance_ramp), tier,
                        $"{who}'s car {rival.carParams.id}, at the rating {rival.rating}, with the jumps of tier {tier},");
                }
            }
        }

        return worst.Metres >= length - LandingSlackMetres ? worst.Text : null;

        void Fly(RampGenData ramp, float? takeOff, int tier, string who)
        {
            if (takeOff is not { } speed || data.RampJumpsOfTier(tier) is not { } tuning)
                return;

            var slow = (race is DailyRaceData ? tuning.slow_car_daily : tuning.slow_car) / 100f;
            var down = JumpLanding.Touchdown(ramp.distance_ramp, speed, tuning, slow);
            if (down <= worst.Metres)
                return;

            var mph = speed.ToString("0", CultureInfo.InvariantCulture);
            worst = (down, $"names the ramp {ramp.id_ramp}, which \"ramp_gen\" puts {Metres(ramp.distance_ramp)} from the start: "
                + $"{who} leaves it at {mph} mph and comes down {Metres(down)} from the start, within "
                + $"{Metres(LandingSlackMetres)} of the line of its {Metres(length)} strip or past it, where the race may no longer "
                + "judge a landing; the ramp belongs nearer the start");
        }
    }

    /// <summary>
    /// Each car that a player may race in, tuned as far as the race lets it be, and the tier whose jump tuning the race then
    /// takes: that of the player's own car. A daily race lends every player its opponent's car, whatever car they own.
    /// </summary>
    private static List<(CarParams Car, int Tier)> Drivers(GameData data, RaceData race)
    {
        List<(CarParams, int)> drivers = [];
        if (race is DailyRaceData { opponent.carParams: { } lent })
        {
            foreach (var tier in data.RampJumps.Select(row => row.tier).Distinct())
                drivers.Add((lent.Clone(), tier));

            return drivers;
        }

        foreach (var car in data.cars)
        {
            var stages = race is RestrictionRaceData capped
                ? CarManager.Instance.GetUpgradesUnderRating(car.id, capped.maxRating)
                : UpgradeVals.GetMax();
            var tuned = new CarParams { id = car.id };
            tuned.SetUpgrades(stages);
            if (race.IsCarValid(tuned))
                drivers.Add((tuned, car.tier));
        }

        return drivers;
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
