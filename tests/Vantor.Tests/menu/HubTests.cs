/*
 * Plays the hub of the menu in a headless game: its buttons and the way back, the refill of an
 * empty tank, and the choosing and editing of the player's name. A test starts its own game, taps
 * as a player would, and then reads the current pane, the popups or PlayerData. Taps need a Settle
 * or a wait before the state is read where a screen has to change first.
 */
using static Vantor.Tests.MenuScripts;

namespace Vantor.Tests;

public sealed class HubTests
{
    private const string AskForNameSignedOut =
        """{ "remoteValues": { "privacy_policy_window": "normal" }, "outcomes": { "signIn": "fail" } }""";

    [Fact]
    public void Every_button_of_the_hub_leads_to_its_screen_and_back() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        (string Button, PaneType Pane)[] ways =
        [
            ("MainPane/Race", PaneType.Map), ("MainPane/Garage", PaneType.Garage), ("MainPane/Dealer", PaneType.CarShop),
            ("MainPane/Customize", PaneType.Customize), ("MainPane/Upgrades", PaneType.Upgrades),
            ("MainPane/Daily", PaneType.Daily), ("MainPane/Calendar", PaneType.DailyCalendar),
            ("MainPane/Rewards", PaneType.SocialRewards), ("MainPane/Profile", PaneType.Profile),
            ("MainPane/Options", PaneType.Options), ("InfoBar/Shop", PaneType.Shop), ("InfoBar/Fuel", PaneType.Mechanic),
            ("InfoBar/Car", PaneType.Garage),
        ];

        foreach ((string button, PaneType pane) in ways)
        {
            game.Tap(button).WaitSeconds(1);
            Assert.Equal((button, pane), (button, CurrentPane));
            // A popup that came with the screen could cover the back button.
            PopupManager.ClearAll();
            game.Tap("InfoBar/Back").Settle();
            Assert.Equal((button, PaneType.Main), (button, CurrentPane));
            // Coming back must also bring back the car shown on the hub.
            Assert.NotNull(MenuControl.Current.mainShowcase.model.OrNull());
        }
    });

    [Fact]
    public void An_empty_tank_is_filled_once_after_the_calendar_even_if_the_popup_is_escaped() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial(() =>
        {
            // An empty tank and a prize that is due now compete for the same start: the calendar
            // must come first, with no popup over it.
            PlayerData.TrySpendingFuel(PlayerData.Fuel);
            SaveManager.Instance.SetString(DailyCalendarPane.NextPrizeTimeKey, $"{Clock.Now.Ticks}");
        });
        Assert.Equal((PaneType.DailyCalendar, false), (CurrentPane, PopupManager.HasActivePopups()));

        // Leaving the calendar brings the popup, and Escape closes it without losing the fuel.
        game.Tap("InfoBar/Back").Settle().Press(Key.Escape).Settle();
        Assert.Equal(PlayerData.MaxFuel, PlayerData.Fuel);
        Assert.True(game.CanTap("MainPane/Race"));

        // Emptying the tank a second time must not bring the gift again.
        PlayerData.TrySpendingFuel(PlayerData.Fuel);
        game.Tap("MainPane/Profile").Tap("InfoBar/Back").Settle();
        Assert.False(PopupManager.HasActivePopups());
    });

    [Fact]
    public void A_new_player_must_choose_or_skip_a_name() => HeadlessGame.Run(
        game =>
        {
            // Neither confirming the empty field nor Escape may pass the step.
            game.StartToMenu().Tap("name_choose_confirm").Press(Key.Escape).Settle();
            Assert.Equal(TutorialStep.ChooseName, TutorialManager.Instance.Step);

            game.Tap("InitialNameWindow/TextField").Type("Alexandra Longname the Third").Tap("name_choose_confirm");
            // The 28 typed characters are cut to sixteen.
            Assert.Equal("Alexandra Longna", PlayerData.Name);
            Assert.True(TutorialManager.Instance.Step > TutorialStep.ChooseName);
        },
        new PlaythroughOptions { Settings = AskForNameSignedOut });

    [Fact]
    public void A_name_typed_on_the_profile_is_kept_and_typing_ends_with_the_screen()
    {
        using var game = new HeadlessGame();
        game.Play(player =>
        {
            // Backspace takes the last letter of the name, and the signs typed after it must be
            // kept as plain text.
            player.StartAfterTutorial().Tap("MainPane/Profile").Tap("TextField").Press(Key.Backspace).Type("<#f00>:;");
            // Escape can open the quit dialog only if the field has stopped typing; otherwise the
            // key would go to the field.
            player.Tap("InfoBar/Back").Settle().Press(Key.Escape).Settle();
            Assert.True(player.CanTap("quit_cancel"));
        });

        Assert.Equal("Robi<#f00>:;", game.Restart().Read(_ => PlayerData.Name));
    }
}
