/*
 * Checks the daily calendar by moving the clock and tapping its claim button, then comparing the
 * collected day and the player's balances. One test stays in a single launch with the pane open
 * through all 31 days and into the next round. The other restarts the game to see when the hub
 * opens the calendar by itself.
 */
namespace Vantor.Tests;

public sealed class CalendarTests
{
    private const string Claim = "DailyCalendarPane/Claim";

    private static int Collected => MenuControl.Current.dailyCalendarPane.LatestActiveDay();

    private static (int Cash, int Gold, int Boosts, int Decals) Wallet =>
        (PlayerData.Cash, PlayerData.PremiumCurrency, PlayerData.MechanicRaces, PlayerData.FreeDecalTokens);

    [Fact]
    public void The_calendar_pays_once_a_day_for_31_days_and_starts_again_with_the_menu_left_open() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().Tap("MainPane/Calendar").Settle().MoveClock(TimeSpan.FromDays(1));
        var start = Wallet;
        for (int day = 1; day <= 31; day++)
        {
            // The second tap, 23.9 hours after the first, must pay nothing. The 0.1 hours added
            // below complete the day, so the next pass can claim again.
            game.WaitSeconds(0.6f).Tap(Claim).MoveClock(TimeSpan.FromHours(23.9)).WaitSeconds(0.6f).Tap(Claim);
            Assert.Equal(day, Collected);
            game.MoveClock(TimeSpan.FromHours(0.1));
        }

        DailyCalendarAward[] awards = [.. GameData.instance.dailyCalendarAwards];
        int Total(AwardType type) => awards.Where(award => award.awardType == type).Sum(award => award.quantity);
        // Boosts and decals are compared with the bare totals, so both must start at zero.
        Assert.Equal(
            (start.Cash + Total(AwardType.Soft), start.Gold + Total(AwardType.Hard), Total(AwardType.EngineBoost),
                Total(AwardType.Decal)),
            Wallet);
        Assert.True(CarManager.Instance.IsCarOwned(awards[30].specialID));

        int cash = PlayerData.Cash;
        // After day 31 the count is back at 0, and only day 1 can be claimed: tapping day 2 first
        // changes nothing.
        game.WaitSeconds(0.6f).Tap("Day2").Tap(Claim);
        Assert.Equal(0, Collected);
        game.Tap("Day1").Tap(Claim);
        Assert.Equal((1, cash + awards[0].quantity), (Collected, PlayerData.Cash));
    });

    [Fact]
    public void The_hub_opens_the_calendar_only_for_a_waiting_prize_and_an_owned_prize_car_pays_cash()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(_ =>
        {
            SaveManager.Instance.SetInt(DailyCalendarPane.CollectedKey, 30);
            CarManager.Instance.BuyCar(LastAward.specialID, skipDelivery: true, colorId: 0);
        });
        // 20 hours on, the menu stays on the main pane. Five more make 25, and the claim button
        // can then be tapped without opening the calendar.
        game.Restart(after: TimeSpan.FromHours(20)).Play(_ => Assert.Equal(PaneType.Main, MenuScripts.CurrentPane));
        game.Restart(after: TimeSpan.FromHours(5)).Play(player =>
        {
            int cash = PlayerData.Cash;
            player.Tap(Claim);
            Assert.Equal((31, cash + LastAward.quantity), (Collected, PlayerData.Cash));
        });
    }

    /// <summary>
    /// Days count from zero here, so 30 is the 31st prize.
    /// </summary>
    private static DailyCalendarAward LastAward => GameData.instance.GetDailyCalendarAwardForDay(30, 0);
}
