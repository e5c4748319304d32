using Xunit.Abstractions;

namespace Vantor.Tests;

/// <summary>For longer rounds by hand, set VANTOR_MONKEY_SEED and VANTOR_MONKEY_SECONDS (game time for each launch).</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int Launches = 3;

    [Theory]
    [InlineData("new", 0)]
    [InlineData("mid-career", 2)]
    [InlineData("finished", 6)]
    public void Random_play_meets_no_fault_no_dead_end_and_no_debt(string save, int tier)
    {
        int seconds = Setting("VANTOR_MONKEY_SECONDS", 60);
        int firstSeed = Setting("VANTOR_MONKEY_SEED", 1) * 100 + tier * 10;
        using var game = new HeadlessGame(new() { Seed = firstSeed });
        float played = 0;
        for (int launch = 0; launch < Launches; launch++)
        {
            played += PlayLaunch(game, launch == 0 ? tier : 0, firstSeed + launch, seconds);
            _ = launch % 2 == 0 ? game.Close(TimeSpan.FromHours(9)) : game.Kill();
        }

        output.WriteLine($"Played {played:F0} s on the {save} save.");
    }

    /// <summary>With tier 0, the game starts from whatever its data folder holds.</summary>
    private static float PlayLaunch(HeadlessGame game, int tier, int seed, int seconds) => game.Read(player =>
        new Monkey(tier == 0 ? player.StartToMenu() : player.StartAfterTutorial(() => CareerScripts.AdvanceTo(tier)), seed).Play(seconds));

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : fallback;
}
