/*
 * Keeps the current set of opponents and works out the stakes for the tier's car. SearchForReplays
 * replaces the set with random draws, MarkReplayUsed takes an opponent out of play without
 * removing it, and HasReplays tells whether one is left. The bet ranges come from the table row
 * for the car's rating, and are null without a car or a row.
 */
namespace Vantor.Game.LiveOps;

// Finding opponents near the player's rating, and what they will bet.
public sealed partial class VersusManager
{
    public List<SimCarReplay> foundReplays = [];

    /// <summary>Those of <see cref="foundReplays"/> that were beaten or refused.</summary>
    public List<SimCarReplay> disabledReplays = [];
    public bool searchingForReplays;

    public bool HasReplays() => foundReplays.Any(replay => !disabledReplays.Contains(replay));

    public void MarkReplayUsed(SimCarReplay replay) => disabledReplays.Add(replay);

    /// <summary>Draws new opponents. Without a car, or a search row for its rating, the list stays as it is.</summary>
    public void SearchForReplays(int tier, Action? completionCallback)
    {
        searchingForReplays = true;
        if (GetCarParams(tier)?.Rating is { } rating
            && Array.Find(Tables.versusSearchConditions, row => row.ratingRange.ContainsValue(rating)) is { } search)
        {
            foundReplays = DrawOpponents(rating, search);
            // Wins and refusals count against the old set only, so a replay that is drawn again
            // can be raced again.
            disabledReplays = [];
            searchingForReplays = false;
        }

        completionCallback?.Invoke();
    }

    public IntRange? GetBetRange(int tier) => FindBetRow(tier)?.betRange;

    public IntRange? GetAIBetRange(int tier, int replayRating)
    {
        if (FindBetRow(tier) is not { } row)
            return null;

        // FindBetRow has found a rating, so the car exists here. With a close limit of 50, a car
        // of 500 against 460 leads by 40 and gets the close range; against 400 it leads by 100 and
        // gets playerBetterBetRange.
        var lead = GetCarParams(tier)!.Rating - replayRating;
        if (Math.Abs(lead) <= row.ratingsCloseLimit)
            return row.ratingsCloseBetRange;
        return lead > 0 ? row.playerBetterBetRange : row.opponentBetterBetRange;
    }

    private static List<SimCarReplay> DrawOpponents(int rating, VersusSearchData search)
    {
        var pool = Tables.replayHolder?.replays ?? [];
        var drawn = DrawReplaysFromPool(pool, rating, search.firstDrawRange, search.firstDrawCount);
        // Replays from the first draw are left out of the pool, so the second adds different ones.
        drawn.AddRange(DrawReplaysFromPool(pool.Except(drawn), rating, search.secondDrawRange, search.secondDrawCount));
        if (Array.Find(Tables.versusReplayGroups, group => group.ratingRange.ContainsValue(rating)) is { } fallback)
            drawn.AddRange(DrawReplaysFromPool(fallback.replays, fallback.ratingRange, search.contentDrawCount));
        return drawn;
    }

    /// <summary>
    /// Both offsets are distances from the rating: 30 and 50 around 500 give 470 to 550.
    /// </summary>
    private static List<SimCarReplay> DrawReplaysFromPool(
        IEnumerable<SimCarReplay> replayPool, int rating, IntRange ratingOffsets, int targetCount) =>
        DrawReplaysFromPool(replayPool, new IntRange(rating - ratingOffsets.min, rating + ratingOffsets.max), targetCount);

    /// <summary>
    /// A random sort key shuffles the matching replays before the cut; fewer than targetCount come
    /// back when fewer match.
    /// </summary>
    private static List<SimCarReplay> DrawReplaysFromPool(
        IEnumerable<SimCarReplay> replayPool, IntRange ratingRange, int targetCount) =>
        [.. replayPool.Where(replay => ratingRange.ContainsValue(replay.rating)).OrderBy(_ => Rng.Value).Take(targetCount)];

    private VersusBetData? FindBetRow(int tier) => GetCarParams(tier)?.Rating is { } rating
        ? Array.Find(Tables.versusBetConditions, row => row.ratingRange.ContainsValue(rating))
        : null;
}
