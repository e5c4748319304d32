/*
 * Numbers the boards for GameServices.GetLeaderboardId, which builds ids from the values:
 * AllPerfectStarts is 1 and gives leaderboard_1, so inserting or reordering members changes ids.
 */
namespace Vantor.Game.Profile;

/// <summary>The leaderboards of the game's platform account.</summary>
public enum LeaderboardID
{
    ExampleLeaderboard,
    AllPerfectStarts,
    AllPerfectShifts,
    TotalDistance,
    TotalCashEarned,
    CollectedCars,
    Tier_1_BestTimeQuarterMile,
    Tier_1_BestTimeHalfMile,
    Tier_2_BestTimeQuarterMile,
    Tier_2_BestTimeHalfMile,
    Tier_3_BestTimeQuarterMile,
    Tier_3_BestTimeHalfMile,
    Tier_4_BestTimeQuarterMile,
    Tier_4_BestTimeHalfMile,
    Tier_5_BestTimeQuarterMile,
    Tier_5_BestTimeHalfMile,
    PersonalBestTimeQuarterMile,
    PersonalBestTimeHalfMile,
    /// <summary>
    /// Like ExampleLeaderboard, gets no numbered id.
    /// </summary>
    empty_id,
}
