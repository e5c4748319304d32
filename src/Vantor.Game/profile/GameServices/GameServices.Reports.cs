namespace Vantor.Game.Profile;

public static partial class GameServices
{
    private const string EmptyId = "empty_id";

    private static readonly Dictionary<AchievID, string> achievIDMap = Enum.GetValues<AchievID>()
        .Where(id => id != AchievID.LAST_ACHIEV)
        .ToDictionary(id => id, id => id == AchievID.ExampleAchieve ? EmptyId : $"achievement_{(int)id}");

    /// <summary>The platform's id for an achievement's number as text; null for one that the platform does not have.</summary>
    public static string? GetAchieveBundleId(string achieveId) =>
        Helper.TryParseNullableInt(achieveId) is { } number ? GetAchieveBundleId((AchievID)number) : null;

    public static string? GetAchieveBundleId(AchievID achievID) => achievIDMap.GetValueOrDefault(achievID);

    public static string GetLeaderboardId(LeaderboardID id) =>
        id is LeaderboardID.ExampleLeaderboard or LeaderboardID.empty_id ? EmptyId : $"leaderboard_{(int)id}";

    public static void ReportAchiev(AchievID achievID) => ReportAchiev(GetAchieveBundleId(achievID));

    /// <summary>
    /// Unlocks an achievement on the platform. One that does not get through is reported after the next sign-in.
    /// </summary>
    public static void ReportAchiev(string? achievBundleID)
    {
        if (achievBundleID is null || gpgs is not { IsSignedIn: true } || IsInLoader())
            return;
        gpgs.UnlockAchievement(achievBundleID, success =>
        {
            if (success)
                MarkReported(achievBundleID);
        });
    }

    /// <summary>Would advance an achievement that unlocks in steps. The game's achievements count for themselves.</summary>
    public static void IncrementAchiev(AchievID achievID, int steps)
    {
    }

    public static long ProcessScore(int score) => score;

    // The game has leaderboards but submits no scores: these mark the moments at which it would.
    public static void TryReportTimeAndDistance(
        int time, int tier, string? carId, RaceDistance distance, float totalDistance, bool overallBest)
    {
    }

    public static void TryReportTotalCash(long totalCash)
    {
    }

    public static void TryReportPerfetShiftsAndPerfectStarts(int shifts, int starts)
    {
    }

    public static void TryReportCollectedCars(int count)
    {
    }

    /// <summary>Reports what was unlocked while the player was signed out.</summary>
    private static void ReportWaitingAchievements()
    {
        AchievementManager manager = AchievementManager.Instance;
        foreach (Achievement achievement in manager.achievements.Values)
        {
            if (achievement.unlocked && !achievement.reportedToServices)
                achievement.TryReportToGameServices();
        }

        manager.Save();
    }

    private static void MarkReported(string achievBundleID)
    {
        foreach (Achievement achievement in AchievementManager.Instance.achievements.Values)
        {
            if (GetAchieveBundleId(achievement.id) == achievBundleID)
                achievement.reportedToServices = true;
        }
    }
}
