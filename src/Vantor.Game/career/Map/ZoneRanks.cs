namespace Vantor.Game.Career;

/// <summary>Which ranks of a street race the player's car may enter.</summary>
internal static class ZoneRanks
{
    /// <summary>The highest rank that is not impossible; a car from a lower tier is held to Rookie.</summary>
    public static ZoneRaceData.Rank HighestReachableRank(this ZoneRaceGroup group)
    {
        if (CarManager.Instance.CurrentPlayerCar is not { } car || car.Data.tier < group.Tier)
        {
            return ZoneRaceData.Rank.Rookie;
        }

        return IsPossible(ZoneRaceData.Rank.Pro) ? ZoneRaceData.Rank.Pro
            : IsPossible(ZoneRaceData.Rank.Amateur) ? ZoneRaceData.Rank.Amateur
            : ZoneRaceData.Rank.Rookie;

        bool IsPossible(ZoneRaceData.Rank rank) => RaceDifficulty.Impossible != RaceManager.Instance.CalcRelativeDifficultyByTime(
            group.Tier, group.GetRace(rank).targetTime, car.GetSimdQuarterTime());
    }
}
