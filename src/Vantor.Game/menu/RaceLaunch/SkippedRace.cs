namespace Vantor.Game.Menu;

/// <summary>Makes up a believable win for a race that the player skipped.</summary>
internal static class SkippedRace
{
    private const int DefaultQuarterMillis = 10_000;
    private const int DefaultHalfMillis = 15_000;
    private const int MinLeadMillis = 100;
    private const int TimeSpreadMillis = 1000;
    private const int MinSpeedMph = 121;
    private const int SpeedSpreadMph = 10;

    public static void Win(Race race, int perfectJumps)
    {
        race.forfeited = false;
        race.playerWin = true;
        race.playerResult = PlayerResult(race.raceData.distance, perfectJumps);
        race.opponentResult = Behind(race.playerResult);
    }

    private static Race.Result PlayerResult(RaceDistance distance, int perfectJumps)
    {
        int speed = MinSpeedMph + UpTo(SpeedSpreadMph);
        int time = BestTimeMillis(distance) + UpTo(TimeSpreadMillis);
        return new Race.Result
        {
            finishSpeed = speed,
            perfectStart = true,
            perfectJumps = perfectJumps,
            timeMillis = time,
            timeTo60Millis = UpTo(TimeSpreadMillis) + time / 2,
            timeTo100Millis = time - UpTo(TimeSpreadMillis),
        };
    }

    private static Race.Result Behind(Race.Result player) => new()
    {
        timeMillis = player.timeMillis + UpTo(TimeSpreadMillis) + MinLeadMillis,
        finishSpeed = player.finishSpeed - UpTo(SpeedSpreadMph),
        timeTo60Millis = player.timeTo60Millis + UpTo(TimeSpreadMillis),
        timeTo100Millis = player.timeTo100Millis + UpTo(TimeSpreadMillis),
    };

    private static int BestTimeMillis(RaceDistance distance)
    {
        var best = ProfileData.overallBestTime;
        if (distance == RaceDistance.Half)
        {
            return best.HasBestHalfTime ? best.BestHalfTime : DefaultHalfMillis;
        }

        return best.HasBestQuarterTime ? best.BestQuarterTime : DefaultQuarterMillis;
    }

    private static int UpTo(int limit) => (int)(Rng.Value * limit);
}
