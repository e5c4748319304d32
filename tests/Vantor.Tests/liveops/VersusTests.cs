/*
 * Plays a Versus challenge through the menu, from the choice of opponent to the bet and the race
 * won, and checks which rows of a leaderboard are kept. The first test reads its expected figures
 * from VersusManager and PlayerData before the offer is made, because the race changes them. It
 * returns the points won, which the two restarts then compare with the streak and points that the
 * manager still holds.
 */
namespace Vantor.Tests;

public sealed class VersusTests
{
    private static VersusManager Versus => VersusManager.Instance;

    [Fact]
    public void A_high_bet_is_countered_a_win_doubles_it_and_the_streak_ends_at_midnight()
    {
        using var game = new HeadlessGame(new() { IsDeveloperHost = true });
        int points = game.Read(player =>
        {
            player.Open("Versus").Tap("Pick opponent").Tap("Challenge").Tap("Cancel");
            // The cancelled challenge has already disabled its opponent, so the replay to race is
            // sought among the rest. The longest time is the slowest run.
            SimCarReplay weakest = Versus.foundReplays.Except(Versus.disabledReplays).MaxBy(replay => replay.time)!;
            Assert.Equal([Versus.foundReplays[0]], Versus.disabledReplays);

            // The opponents were drawn for the stock car, so upgrades make the win certain.
            foreach (UpgradeType type in Enum.GetValues<UpgradeType>())
            {
                CarManager.Instance.CurrentPlayerCar!.SetOwnedUpgradeStage(type, 5, forceNoDelivery: true);
                CarManager.Instance.CurrentPlayerCar.SetUsedUpgradeStage(type, 5);
            }

            MenuControl.Current.versusPane!.ReplayChosen(weakest);
            int bet = Versus.GetAIBetRange(1, weakest.rating)!.max;
            (int cash, int tokens) = (PlayerData.Cash + Versus.GetNextStreakReward(1), PlayerData.VersusCurrency);
            player.Drag("Slider", new Vector2(400, 0)).Tap("Offer").Settle();
            Assert.True(player.Shows($"Bet: {bet}") && Race.current is null);

            Assert.True(player.Tap("Accept").DriveRace().HasPlayerWon());
            player.WaitForScene(MenuControl.SceneName).Settle();
            Assert.Equal((cash, tokens + bet, 1), (PlayerData.Cash, PlayerData.VersusCurrency, Versus.GetStreakStep(1)));
            Assert.Contains(weakest, Versus.disabledReplays);
            return 2 * bet;
        });

        game.Restart(after: TimeSpan.FromHours(1))
            .Play(_ => Assert.Equal((1, points), (Versus.GetStreakStep(1), Versus.GetVersusPoints(1))));
        game.Restart(after: TimeSpan.FromHours(14))
            .Play(_ => Assert.Equal((0, points), (Versus.GetStreakStep(1), Versus.GetVersusPoints(1))));
    }

    /// <summary>
    /// With a top of three and one neighbour on each side, place 10 adds 9 to 11. Place 4 has its
    /// upper neighbour in the top already, which is not repeated. Place 2 still gives five rows.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 1, 2, 3, 9, 10, 11 })]
    [InlineData(4, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(2, new[] { 1, 2, 3, 4, 5 })]
    public void The_leaderboard_shows_its_top_and_the_players_neighbours(int own, int[] shown)
    {
        var layout =
            new VersusLeaderboardData { displayPlayersTopCount = 3, displayPlayersAboveCount = 1, displayPlayersBelowCount = 1 };
        List<VersusLeaderboardPlayer> ranked =
            [.. Enumerable.Range(1, 21)
                .Select(pos => new VersusLeaderboardPlayer { pos = pos, id = pos == own ? VersusManager.localPlayerId : "" })];

        Assert.Equal(shown, VersusManager.KeepShown(ranked, layout).Select(player => player.pos));
    }
}
