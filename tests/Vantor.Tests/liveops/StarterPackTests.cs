/*
 * Checks the life of a starter pack: when it first appears, how it ends after its last chance, how
 * another purchase replaces it, and how its window looks. PromotionManager keeps the current pack
 * and its remaining time, and the tests move the clock or restart the game to use that time up.
 * The first test reaches the pack by playing races, while the others ask the manager for one at
 * the start. What the menus show is then compared with the manager's state.
 */
namespace Vantor.Tests;

public sealed class StarterPackTests
{
    private static PromotionManager Promotions => PromotionManager.Instance;

    /// <summary>
    /// Counts inactive popups too, so one that was hidden but not removed still shows up in the
    /// number.
    /// </summary>
    private static int OpenPopups => Stage.Objects(includeInactive: true).Count(found => found.Get<Popup>() is not null);

    [Fact]
    public void A_pack_appears_after_the_first_boss_runs_out_and_gives_its_last_chance()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            RaceTier tier = RaceManager.Instance.GetTierData(1);
            // Beating the boss alone brings no pack; it comes with the return from the next race.
            LeaveResults(player.ReturnFromRace(tier.bossRaceGroup.GetCurrentRace()));
            Assert.False(Promotions.HasStarterPackActive());
            LeaveResults(player.ReturnFromRace(tier.zoneRaceGroup.GetCurrentRace()));

            player.Tap("StarterPackWindow/Close").Settle();
            Assert.True(player.CanTap("MainPane/StarterPack"));
            // Puts the next calendar prize nine days off, so that the calendar does not open over
            // the pack after the restart.
            SaveManager.Instance.SetString(DailyCalendarPane.NextPrizeTimeKey, $"{Clock.Now.AddDays(9).Ticks}");
        });
        game.Restart(after: TimeSpan.FromHours(25)).Play(player =>
        {
            Assert.True(player.Shows("Last chance"));
            // The first button closes the notice. Escape at the pack's window then brings up one
            // popup instead of closing the window.
            player.Tap("popup_ok").Press(Key.Escape);
            Assert.Equal(1, OpenPopups);
            // A second Escape takes that popup away and leaves the pack on sale.
            player.Press(Key.Escape);
            Assert.Equal((0, true), (OpenPopups, player.CanTap("StarterPackWindow/Buy")));

            // Closing by the button needs a yes as well, and that ends the pack for good, together
            // with its button in the main menu.
            player.Tap("StarterPackWindow/Close").Tap("popup_yes").Settle();
            Assert.Equal((false, false), (Promotions.HasStarterPackActive(), player.CanTap("MainPane/StarterPack")));
            Assert.True(player.CanTap("MainPane/Race"));
        });
    }

    [Fact]
    public void A_purchase_can_change_the_best_pack_and_buying_that_shows_its_car() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() => Promotions.GetNewStarterPack(refreshTime: true, bypassNew: false));
        string first = Promotions.currentStarterPackId;
        game.MoveClock(TimeSpan.FromHours(4));
        // Taken after four hours have gone, so a replacement that started with fresh time would
        // fall outside the range below.
        int secondsLeft = Promotions.SecondsUntilCurrentPackEnd;

        StoreManager.Instance.PurchaseItem("unlimited_fuel");
        game.Tap("PurchaseSheet/Buy").Settle().TryDismiss();
        // Leaving the main menu and coming back is what brings the popup about the changed pack.
        game.Tap("MainPane/Options").Tap("InfoBar/Back").Tap("popup_ok");
        StarterPackData pack = GameData.instance.shopData.GetStarterPack(Promotions.currentStarterPackId)!;
        Assert.True(pack.id != first && pack.playerHasEndlessEnergy);
        // The new pack takes over the remaining time; the ten seconds allow for the purchase and
        // the taps.
        Assert.InRange(Promotions.SecondsUntilCurrentPackEnd, secondsLeft - 10, secondsLeft);

        game.Tap("StarterPackWindow/Buy").Tap("PurchaseSheet/Buy").Settle();
        Assert.Equal((PaneType.Garage, pack.carId), (MenuScripts.CurrentPane, CarManager.Instance.CurrentPlayerCarId));
        Assert.False(Promotions.HasStarterPackActive() || MenuControl.Current.starterPackWindow.IsActive());
    });

    [Fact]
    public void The_window_writes_the_worth_as_the_device_does_and_hides_the_hubs_own_buttons_while_open() => HeadlessGame.Run(
        game =>
        {
            game.StartAfterTutorial(() => Promotions.GetNewStarterPack(refreshTime: true, bypassNew: true));
            StarterPackWindow window = MenuControl.Current.starterPackWindow;
            SceneObject back = InfoBar.instance!.backButton;

            game.Tap("MainPane/StarterPack").Settle();
            // The German locale calls for a comma before the two decimals.
            Assert.Matches(@"^Wert: \d+,\d\dUSD$", window.totalWorthDisplay.Display.Text);
            Assert.Equal((false, false), (back.IsActive, window.playerMenu!.IsActive));

            // The back button stays hidden after closing because the main menu has none, while the
            // player menu has to return.
            game.Tap("StarterPackWindow/Close").Settle();
            Assert.Equal((false, true), (back.IsActive, game.CanTap("MainPane/Profile")));
        },
        new PlaythroughOptions { Locale = "de-DE" });

    /// <summary>
    /// Goes from the results back to the main menu. The popups in between vary in number, so they
    /// are dismissed until none is left, as one still open would block the Back button.
    /// </summary>
    private static void LeaveResults(Playthrough player)
    {
        player.Tap("ResultsPane/Skip");
        while (player.Settle().TryDismiss())
        {
            // Advice and new levels come one after the other.
        }

        player.Tap("ResultsPane/Back").Settle();
    }
}
