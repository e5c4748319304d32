/*
 * Plays the game at random over several launches of one save and checks that no counted race is
 * lost between them beyond what a kill may cost. Each launch runs a Monkey inside the same
 * HeadlessGame, which is closed or killed afterwards, so the race count at the end of one launch
 * sets the least that the next may start with. Two more tests plant a fault on purpose, a screen
 * without an exit and a throwing component, to prove that the Monkey reports such things instead
 * of playing on.
 */
using Xunit.Abstractions;

namespace Vantor.Tests;

/// <summary>For longer rounds by hand, set VANTOR_MONKEY_SEED and VANTOR_MONKEY_SECONDS (game time for each launch).</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int Launches = 3;
    private const int TutorialRaces = 2;

    [Theory]
    [InlineData("new", 0)]
    [InlineData("mid-career", 2)]
    [InlineData("finished", 6)]
    public void Random_play_meets_no_fault_no_dead_end_no_debt_and_no_lost_race(string save, int tier)
    {
        int seconds = Setting("VANTOR_MONKEY_SECONDS", 60);
        // The factors keep the seeds of the saves apart: with the default 1, tier 2 starts at 120
        // and its launches play with 120, 121 and 122.
        int firstSeed = Setting("VANTOR_MONKEY_SEED", 1) * 100 + tier * 10;
        using var game = new HeadlessGame(new() { Seed = firstSeed });
        MonkeyRound played = default;
        // The least count that the first launch must show, 50 for tier 2 and 150 for tier 6.
        int racesCompleted = 25 * tier;
        for (int launch = 0; launch < Launches; launch++)
        {
            int seed = firstSeed + launch;
            (MonkeyRound round, int racesAtStart, int racesAtEnd) = game.Read(player =>
            {
                Playthrough started = launch == 0 && tier > 0
                    ? player.StartAfterTutorial(() => CareerScripts.AdvanceTo(tier))
                    : player.StartToMenu();
                int atStart = RaceManager.Instance.TotalRacesCompleted;
                return (new Monkey(started, seed).Play(seconds), atStart, RaceManager.Instance.TotalRacesCompleted);
            });

            // A kill may lose the race that had just been counted, a close none of them; the tutorial's first two
            // races are played again after either.
            bool followsKill = launch % 2 == 0 && launch > 0;
            // Launch 2 follows the kill of launch 1, so 53 races at the end of launch 1 let it
            // start with 52; launch 1 follows a close and must keep them all.
            int kept = racesCompleted <= TutorialRaces ? 0 : racesCompleted - (followsKill ? 1 : 0);
            Assert.InRange(racesAtStart, kept, int.MaxValue);
            (played, racesCompleted) = (played + round, racesAtEnd);
            _ = launch % 2 == 0 ? game.Close(TimeSpan.FromHours(9)) : game.Kill();
        }

        // Written before the check, so that the tally is there when the check fails.
        output.WriteLine($"The {save} save: {played}.");
        Assert.True(played.RaceMoveShare >= 0.1f, $"The races had too few of the moves: {played}.");
    }

    [Fact]
    public void A_screen_planted_over_the_hub_that_takes_every_press_and_the_back_key_is_reported_as_a_dead_end() =>
        HeadlessGame.Run(player =>
        {
            Playthrough game = player.StartAfterTutorial();
            new SceneObject("Planted dead end").Add(new DeadEnd { camera = Stage.FindComponent<Camera>()! });

            var fault = Assert.Throws<PlaythroughException>(() => new Monkey(game, seed: 1).Play(400));
            Assert.Contains("Found no way back to the hub", fault.Message);
            Assert.Contains("Seed 1", fault.Message);
        });

    [Fact]
    public void An_exception_planted_in_the_race_scene_ends_the_play_with_its_message() => HeadlessGame.Run(player =>
    {
        Playthrough game = player.StartAfterTutorial(() => CareerScripts.AdvanceTo(2));
        PersistentAnchor.Get().Add<ThrowsInRaces>();

        var fault = Assert.Throws<PlaythroughException>(() => new Monkey(game, seed: 1).Play(400));
        Assert.Contains(ThrowsInRaces.Message, fault.Message);
    });

    /// <summary>
    /// A variable that is unset or not a whole number gives the fallback.
    /// </summary>
    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : fallback;
}

/// <summary>A screen with nothing to press, which the back key does not close.</summary>
internal sealed class DeadEnd : SystemDialog
{
    public override void Back()
    {
    }
}

/// <summary>A fault of a component's callback that shows only once the player is in a race.</summary>
internal sealed class ThrowsInRaces : Component
{
    public const string Message = "Planted in the race scene";

    protected override void OnUpdate()
    {
        if (Stage.ActiveScene.Name == RaceLoader.RaceSceneName)
            throw new InvalidOperationException(Message);
    }
}
