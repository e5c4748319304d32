/*
 * Checks which notifications are scheduled when the game is paused or quit, and that resuming
 * clears them. The test changes the fuel, daily race and starter pack between pauses, and
 * AssertPending compares the log in the data folder with the expected ids and times. Those times
 * derive from one early reading of the clock, so the two-second tolerance has to cover whatever
 * passes until the notifications are written.
 */
using System.Text.Json.Nodes;

namespace Vantor.Tests;

public sealed class NotificationTests
{
    [Fact]
    public void Pausing_and_quitting_schedule_what_is_due_and_resuming_clears_it() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        PlayerData.TrySpendingFuel(2);
        PromotionManager.Instance.MarkStarterPackStarted("starterpack_39", 5_400);
        DateTime now = Clock.Now, reminder = now.Date.AddDays(7).AddHours(17);
        // Eight of ten units remain, so the short waits of a nearly empty tank play no part and
        // two base periods fill it.
        DateTime fullTank = now.AddSeconds(2 * FreeFuelTimer.Instance.BaseRefillSeconds);

        game.World.SetPaused(true);
        AssertPending(game, (2, now.Date.AddHours(18)), (3, fullTank), (4, now.AddMinutes(30)), (7, reminder));
        game.World.SetPaused(false);
        AssertPending(game);

        DailyManager.Instance.RaceFinished(won: false);
        // With 5,400 seconds left, id 4 was due after 30 minutes, an hour before the pack's end;
        // with 3,000 left that moment has passed and the id drops out.
        PromotionManager.Instance.SecondsUntilCurrentPackEnd = 3_000;
        game.World.SetPaused(true);
        AssertPending(
            game, (0, now.AddSeconds(DailyManager.Instance.GetCurrentRace().cooldownSeconds)), (3, fullTank), (7, reminder));
        game.World.SetPaused(false);

        DailyManager.Instance.RaceFinished(won: true);
        PlayerData.RefillFuel();
        game.Quit();
        AssertPending(game, (1, now.Date.AddDays(1).AddHours(6.5)), (7, reminder));
    });

    /// <summary>Compares what was scheduled since everything was last cleared, by id.</summary>
    private static void AssertPending(Playthrough game, params (int Id, DateTime Time)[] expected)
    {
        // Reads back from the end to the last clearAll entry and sorts by id, so callers must list
        // their expectations in ascending id.
        JsonNode[] pending =
        [
            .. File.ReadLines(Path.Combine(game.DataFolder, "notifications.jsonl")).Select(line => JsonNode.Parse(line)!)
                .Reverse()
                .TakeWhile(entry => (string?)entry["action"] != "clearAll")
                .Select(entry => entry["notification"]!).OrderBy(notification => (int)notification["id"]!),
        ];
        // Compared before the times because Zip stops at the shorter list and would hide a missing
        // or extra entry.
        Assert.Equal(expected.Select(notification => notification.Id), pending.Select(notification => (int)notification["id"]!));
        foreach (((_, DateTime time), JsonNode notification) in expected.Zip(pending))
        {
            Assert.Equal(time, DateTime.UnixEpoch.AddMilliseconds((long)notification["millisToFire"]!), TimeSpan.FromSeconds(2));
            Assert.DoesNotContain("ARGH", (string?)notification["title"]);
        }
    }
}
