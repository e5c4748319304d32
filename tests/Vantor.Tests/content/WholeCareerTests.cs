/*
 * Plays a whole career from a fresh headless game with a seeded simulated player, then checks its
 * diary: the number of races, the longest grind, the share of easy races won, and that the player
 * never became premium.
 */
using Xunit.Abstractions;

namespace Vantor.Tests;

public sealed class WholeCareerTests(ITestOutputHelper output)
{
    [Fact]
    public void A_player_with_human_timing_gets_from_an_empty_folder_to_the_last_boss_without_paying()
    {
        using var game = new HeadlessGame();

        var (figures, races, longestGrind, easyShareWon, moneySpent) = game.Read(player =>
        {
            var career = new CareerPlayer(player, seed: 1);
            career.Play();

            var diary = career.Diary;
            return ($"{diary}", diary.Races, diary.LongestGrind, diary.ShareWon(RaceDifficulty.Easy), PlayerData.IsPremium());
        });

        // Written before the checks, so the figures are there when one fails.
        output.WriteLine(figures);
        Assert.InRange(races, 150, 300);
        Assert.InRange(longestGrind, 0, 10);
        Assert.InRange(easyShareWon, 0.95f, 1);
        Assert.False(moneySpent);
    }
}
