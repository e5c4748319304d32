using System.Globalization;

namespace Vantor.Game.Profile;

// The leaderboards take no scores from this game: each of these marks a point where one would go.
public static partial class GameServices
{
    /// <summary>Scores kept for a later sign-in, leaderboard id and score in turn, separated by "|".</summary>
    public const string SavedReportScoreDataKey = "SavedReportScoreData";

    /// <summary>Would submit a score. No score is submitted.</summary>
    public static void ReportScore(LeaderboardID leaderboardId, int score)
    {
    }

    /// <summary>Would submit a score. No score is submitted.</summary>
    public static void ReportScore(LeaderboardID leaderboardId, long score)
    {
    }

    /// <summary>Would submit a score to a board by its platform id. No score is submitted.</summary>
    public static void ReportScore(string leaderboardBundleId, long score)
    {
    }

    /// <summary>The platform's answer to a submitted score. None is submitted, so none comes.</summary>
    public static void ReportScoreResult(bool success)
    {
    }

    /// <summary>Would keep the scores that await a sign-in. None await, so nothing is written.</summary>
    public static void SaveReportScoreData()
    {
    }

    /// <summary>Would keep a score until the next sign-in. None is kept.</summary>
    public static void UpdateReportScoreData(LeaderboardID leaderboardId, long score)
    {
    }

    /// <summary>Would keep a score for a board by its platform id until the next sign-in. None is kept.</summary>
    public static void UpdateReportScoreData(string leaderboardBundleId, long score)
    {
    }

    /// <summary>Hands the kept scores on after a sign-in. Nothing keeps any, so the list is empty.</summary>
    public static void TryReportSavedScores()
    {
        string[] fields = Preferences.GetString(SavedReportScoreDataKey).Split('|');
        for (int i = 0; i + 1 < fields.Length; i += 2)
        {
            if (long.TryParse(fields[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long score))
                ReportScore(fields[i], score);
        }
    }
}
