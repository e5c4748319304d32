/*
 * Checks how the fuel timer credits time that passes while the game is closed or minimised. Both
 * tests spend fuel, shift the clock and read the fuel count back, one across a restart and the
 * other across a minimise.
 */
namespace Vantor.Tests;

public sealed class FreeFuelTests
{
    private static FreeFuelTimer Timer => FreeFuelTimer.Instance;

    [Fact]
    public void Fuel_refills_while_the_game_is_closed_and_the_rest_of_the_time_counts_on()
    {
        using var game = HeadlessGame.AfterTutorial();
        int period = game.Read(_ =>
        {
            PlayerData.TrySpendingFuel(PlayerData.Fuel);
            Assert.Equal(2 * 300 + 8 * Timer.BaseRefillSeconds, Timer.GetFullRefillTime());
            return Timer.BaseRefillSeconds;
        });

        game.Restart(after: TimeSpan.FromSeconds(2 * 300 + period + 40)).Play(player =>
        {
            Assert.Equal(3, PlayerData.Fuel);
            // Two short waits of 300 seconds and one base period gave three units; the 40 seconds
            // left over count towards the fourth, and up to 15 more may pass during the start.
            Assert.InRange(Timer.NextRefillSeconds, period - 55, period - 40);
            player.WaitSeconds(Timer.NextRefillSeconds + 1);
            Assert.Equal(4, PlayerData.Fuel);

            // A clock set back takes no fuel away and does not stretch the wait beyond one period.
            player.Minimise(TimeSpan.FromHours(-5));
            Assert.Equal((4, true), (PlayerData.Fuel, Timer.NextRefillSeconds <= period));
            player.Minimise(TimeSpan.FromDays(400));
            Assert.Equal((10, ""), (PlayerData.Fuel, Preferences.GetString("FFT")));
        });
    }

    [Fact]
    public void A_stopped_timer_pays_nothing_on_resuming() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        PlayerData.TrySpendingFuel(1);
        PlayerData.RefillFuel();
        game.MoveClock(TimeSpan.FromHours(3));
        PlayerData.TrySpendingFuel(5, refresh: false);

        game.Minimise();

        Assert.Equal((5, ""), (PlayerData.Fuel, Preferences.GetString("FFT")));
    });
}
