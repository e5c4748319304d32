namespace Vantor.Benchmarks;

/// <summary>The hub with the player's car on show, while the balances in the top bar count up.</summary>
internal sealed class MenuBenchmark : Benchmark
{
    private const int Rounds = 5;
    private const float RoundSeconds = 2;

    public override void Run() => InWindow(new PlaythroughOptions(), (game, meter) =>
    {
        game.StartAfterTutorial();

        // A first round pays for compiling the code.
        Earn(game);
        meter.Measure("menu", () =>
        {
            for (int round = 0; round < Rounds; round++)
            {
                Earn(game);
            }
        });
    });

    private static void Earn(Playthrough game)
    {
        PlayerData.AddCurrency(CurrencyType.Cash, 1234);
        game.WaitSeconds(RoundSeconds);
    }
}
