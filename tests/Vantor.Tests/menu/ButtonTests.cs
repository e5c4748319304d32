/*
 * Plays the menu and the pause window with held, dragged and simultaneous presses, and checks
 * which of them count. Each test runs in a headless game of its own and moves it on with Step,
 * WaitSeconds or Settle between a press and its check, as effects show only after the game has
 * advanced. Tests that go through several cases collect a name and a result for each and assert at
 * the end, so that one failing case does not hide the rest. The Windows table gives a theory its
 * rows by name, each with a way to open, the presses and a check.
 */
using static Vantor.Tests.CareerScripts;
using static Vantor.Tests.MenuScripts;

namespace Vantor.Tests;

public sealed class ButtonTests
{
    [Fact]
    public void A_button_brightens_while_held_and_fires_only_on_the_release_of_a_true_tap() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().Tap("MainPane/Options");
        Vector2 music = game.WaitForTarget("Music");
        SpriteRenderer face = game.Find("Music")!.Require<SpriteRenderer>();

        // Two seconds is still a tap: the button is bright, but the option does not change before
        // the release.
        game.Hold("Music").WaitSeconds(2);
        Assert.Equal(1.3f, face.Material.GetFloat(MenuButtonFlash.BrightnessName));
        Assert.True(Options.MusicEnabled);
        game.Release().Step(2);
        Assert.Equal(1, face.Material.GetFloat(MenuButtonFlash.BrightnessName));
        Assert.False(Options.MusicEnabled);
        Assert.True(game.Shows("Music: off"));

        // At 2.6 seconds the hold has lasted too long, so the release leaves the music off.
        // Together with the hold above, this puts the limit between 2 and 2.6 seconds.
        game.Hold("Music").WaitSeconds(2.6f).Release().Step(2);
        Assert.False(Options.MusicEnabled);

        // Going 101 units away spoils the tap for good, even though the finger is back on the
        // button when it lets go.
        game.Hold("Music").MoveTo(music + new Vector2(0, 101)).Step().MoveTo(music).Step().Release().Step(2);
        Assert.False(Options.MusicEnabled);

        // Starts at x = 4, off the button, and moves by X - 4, so it ends on the button. A press
        // has to begin there to count.
        game.Drag(new Vector2(4, music.Y), new Vector2(music.X - 4, 0));
        Assert.False(Options.MusicEnabled);

        // A drift of 99 units still counts as a tap. With the 101 refused above, the limit lies
        // between the two.
        game.Drag(music, new Vector2(0, 99));
        Assert.True(Options.MusicEnabled);
    });

    [Fact]
    public void Popups_and_windows_cover_everything_and_escape_closes_only_the_topmost() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().Tap("MainPane/Options");
        // The places are noted while both buttons can be reached. Once the window covers them,
        // they can only be tapped by position.
        Vector2 music = game.WaitForTarget("Music");
        Vector2 back = game.WaitForTarget("InfoBar/Back");
        int closeActions = 0;

        // Neither tap may get through the credits window: the one on Back would leave the options,
        // the one level with Music would turn it off.
        game.Tap("options_credits").Settle().TapAt(back).TapAt(music with { X = 60 }).Settle();
        Assert.Equal((PaneType.Options, true), (CurrentPane, Options.MusicEnabled));

        PopupManager.CreateInfoPopup(null, () => closeActions++, "popup_no_fuel_label", "popup_no_fuel");
        PopupManager.CreateNoNetPopup();
        game.Settle();
        // While a popup is up, whatever can be touched must belong to a popup, and the older popup
        // is hidden behind the newer.
        Assert.All(game.Targets, found => Assert.NotNull(found.Target.GetInParent<Popup>()));
        Assert.False(game.Shows("Out of Fuel"));

        game.Press(Key.Escape).Settle();
        // The first key press closes the upper popup and brings the lower one back, whose close
        // action must not have run yet.
        Assert.Equal((true, false, 0), (game.Shows("Out of Fuel"), game.Shows("offline"), closeActions));
        game.Press(Key.Escape).Settle();
        // The second press closes the lower popup and runs its action once. The credits window
        // beneath must not have taken the same key.
        Assert.Equal((true, 1), (MenuControl.Current.creditsWindow.IsActive(), closeActions));
        game.Press(Key.Escape).Settle();
        Assert.Equal((false, PaneType.Options), (MenuControl.Current.creditsWindow.IsActive(), CurrentPane));
        game.Press(Key.Escape).Settle();
        // The key that leaves the options must not also raise the quit question on the hub.
        Assert.Equal((false, PaneType.Main), (game.CanTap("quit_confirm"), CurrentPane));

        game.Press(Key.Escape).Settle();
        Assert.Equal((true, false), (game.CanTap("quit_confirm"), game.CanTap("MainPane/Race")));
        game.Press(Key.Escape).Settle();
        Assert.True(game.CanTap("MainPane/Race"));
        game.Press(Key.Escape).Tap("quit_confirm");
        // Confirming the quit shows up here as a paused world, which the test can check without
        // the game having ended.
        Assert.True(game.World.IsPaused);
    });

    [Fact]
    public void A_button_held_while_something_comes_over_it_does_nothing_when_let_go_of() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().Settle();
        // Taken once, as the same menu serves both rounds.
        NotificationsPromptWindow prompt = MenuControl.Current.notifPromptWindow;
        (string What, Action Cover)[] covers =
        [
            ("a popup", () => PopupManager.CreateNoNetPopup()),
            ("a window", () => prompt.ShowFor(Notifications.Place.Fuel)),
        ];
        List<(string What, PaneType Pane)> left = [];
        foreach ((string what, Action cover) in covers)
        {
            game.Hold("MainPane/Garage");
            cover();
            // The cover gets two steps to come up before the finger lifts, and the release gets
            // two more to take effect.
            game.Step(2).Release().Step(2).Settle();
            left.Add((what, CurrentPane));
            PopupManager.ClearAll();
            prompt.Hide();
            // Reached only if the button did act. The result is already recorded, so this just
            // returns to the hub for the next round.
            if (CurrentPane != PaneType.Main)
            {
                game.Tap("InfoBar/Back");
            }

            game.Settle();
        }

        Assert.All(left, press => Assert.Equal((press.What, PaneType.Main), press));
    });

    [Fact]
    public void A_popup_over_the_level_up_popup_opens_in_front_and_the_back_key_follows_what_is_on_top() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        PopupLevel levelPopup = MenuControl.Current.levelPopup;
        int gold = PlayerData.PremiumCurrency;
        // The fuel popup is opened before the level-up popup, so it is the one that ends up
        // behind.
        PopupManager.CreateNoFuelPopup(null);
        PlayerData.AddExp(PlayerData.NextLevelXP());
        MenuControl.Current.AwardPendingLevels();
        game.WaitSeconds(1.5f);
        Assert.Equal((true, false), (game.CanTap("level_up_collect"), game.CanTap("popup_get_fuel")));

        PopupManager.CreateNoNetPopup();
        game.Settle();
        Assert.True(game.CanTap("popup_ok"));
        game.Press(Key.Escape).Settle();
        Assert.Equal((false, true), (game.Shows("offline"), game.CanTap("level_up_collect")));

        // The popup below is active again, but behind the level-up popup, which keeps the key.
        game.Press(Key.Escape).Settle();
        // The key has dismissed the level-up popup alone and changed no gold; the fuel popup can
        // be tapped again.
        Assert.Equal((false, true), (levelPopup.Owner.IsActive, game.CanTap("popup_get_fuel")));
        Assert.Equal(gold, PlayerData.PremiumCurrency);
        game.Press(Key.Escape).Settle();
        Assert.False(PopupManager.HasActivePopups());

        // With the other popups closed, the level-up popup must count as an active one by itself,
        // at once and without waiting for it to appear.
        PlayerData.AddExp(PlayerData.NextLevelXP());
        MenuControl.Current.AwardPendingLevels();
        Assert.True(PopupManager.HasActivePopups());
    });

    [Fact]
    public void A_popup_acts_on_one_answer_when_a_click_and_the_back_key_come_together() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial().Settle();
        int closes = 0;
        // Both a click and the back key close the popup, so the number of closings tells how many
        // answers it acted on.
        Popup.ClosedEvent += _ => closes++;
        (Action Open, string Button)[] popups =
        [
            (() => PopupManager.CreateBuyUpgradePopup(CurrencyType.Cash, 100, null), "popup_buy"),
            (() => PopupManager.CreateInfoPopup(null, null, "popup_no_fuel_label", "popup_no_fuel"), "popup_ok"),
        ];
        List<(string What, int Answers)> answered = [];
        foreach ((Action open, string button) in popups)
        {
            closes = 0;
            open();
            game.Settle().Tap(button, alongWith: Key.Escape, withRelease: true).Settle();
            answered.Add((button, closes));
        }

        // An answer to a level shows the next one in the same popup, which the other press must leave alone.
        PopupLevel levelPopup = MenuControl.Current.levelPopup;
        foreach (bool keyWithRelease in (bool[])[false, true])
        {
            // Enough experience for two levels is added in one go. From level 5, the popup would
            // show 6 first and 7 after one answer. If it then shows 7, one press was heard; if it
            // is gone or shows something else, the case counts as 2.
            int level = PlayerData.Level;
            PlayerData.AddExp(PlayerData.NextLevelXP() + GameData.instance.GetLevelData(level + 1).xpToNextLevel);
            MenuControl.Current.AwardPendingLevels();
            // The key comes down with the press in the first round and with the release in the
            // second.
            game.WaitSeconds(1.5f).Tap("level_up_collect", alongWith: Key.Escape, keyWithRelease).WaitSeconds(1.5f);
            bool isNextShown = levelPopup.Owner.IsActive && levelPopup.newLevelDisplay.Text == $"{level + 2}";
            answered.Add(($"level {level + 1}", isNextShown ? 1 : 2));
            // Answers the second level if its popup is still up, so that the next round starts
            // without it.
            game.TryTap("level_up_collect");
            game.Settle();
        }

        Assert.All(answered, popup => Assert.Equal((popup.What, 1), popup));
    });

    /// <summary>How each window is opened, the player's two presses, and whether the second went unheard.</summary>
    private static readonly Dictionary<string, (Action<Playthrough> Open, Action<Playthrough> Press, Func<bool> IsUnheard)>
        Windows = new()
        {
            ["starter pack run out, buy with the back key"] = (game =>
            {
                // The pack is created at the start and the clock moved on by 30 days, so that the
                // window opens on a pack that has run out. If the tap on Buy were heard along with
                // the key, a system dialog would be up.
                game.StartAfterTutorial(() => PromotionManager.Instance.GetNewStarterPack(refreshTime: true, bypassNew: false));
                game.MoveClock(TimeSpan.FromDays(30));
                MenuControl.Current.starterPackWindow.ShowForCurrent();
            }, game => game.Tap("StarterPackWindow/Buy", alongWith: Key.Escape, withRelease: true), () => SystemDialog.Current is null),
            ["quick upgrades, race, then the back key"] = (game =>
            {
                game.StartWith(cash: 0, gold: 0, () =>
                {
                    RaceManager.Instance.UnlockedTier = 3;
                    FirstTier.bossRaceGroup.CurrentTotalStep = FirstTier.bossRaceGroup.MaxStep;
                    CurrentCar.SetAllUpgrades(4);
                });
                game.Tap("MainPane/Race").Launch("Tier1/RaceModified").Tap("popup_modified_manual");
                // Sets each part to stage 1 before the race is chosen. The key follows one step
                // after the release, and a turbo still at stage 1 tells that the key did not undo
                // the choice.
                Array.ForEach(UpgradePane.upgradeOrder, type => game.Tap($"{type} 1"));
            }, game => game.Hold("QuickUpgradesWindow/Race").Release().Step().Press(Key.Escape),
                () => CurrentCar.GetUsedUpgradeStage(UpgradeType.Turbo) == 1),
        };

    /// <summary>
    /// The names alone are the theory's data; the delegates are looked up inside the test.
    /// </summary>
    public static TheoryData<string> WindowNames => [.. Windows.Keys];

    [Theory]
    [MemberData(nameof(WindowNames))]
    public void A_window_acts_on_one_answer_when_a_click_and_the_back_key_come_together(string window) => HeadlessGame.Run(game =>
    {
        (Action<Playthrough> open, Action<Playthrough> press, Func<bool> isUnheard) = Windows[window];
        open(game);
        // The presses are made on a settled game, so that the window is fully up when they arrive.
        press(game.Settle());
        game.Settle();
        Assert.True(isUnheard());
    });

    [Fact]
    public void The_pause_window_acts_on_one_answer_when_two_presses_come_together() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        int refillCost = GameData.instance.mechanic.fullRefillCost;
        int resumes = 0;
        // Counts the times the race was let run on; the event also fires on pausing, which adds
        // nothing.
        RaceControl.PausedEvent += paused => resumes += paused ? 0 : 1;
        // What the fuel page's offers gave: full tanks paid for, and purchase sheets opened.
        Func<string, string, int> offers = (first, second) =>
        {
            // An empty tank gives the refill something to fill, and gold for two refills lets a
            // wrongly heard second one go through and be counted.
            PlayerData.TrySpendingFuel(PlayerData.Fuel);
            PlayerData.PremiumCurrency = 2 * refillCost;
            player.Tap("Main/race_pause_restart").TapTogether(first, second).WaitSeconds(0.5f);
            // The sheets are counted before they are cancelled, and cancelled because they would
            // otherwise stay over the race.
            int sheets = Stage.FindComponents<PurchaseSheet>().Count;
            for (int sheet = 0; sheet < sheets; sheet++)
            {
                player.Tap("PurchaseSheet/Cancel").WaitSeconds(0.5f);
            }

            // With a refill at 10 gold, 20 are given. One refill leaves 10 and counts (20 - 10) /
            // 10 = 1; two leave none and count 2. A sheet opened along with one refill also makes
            // 2.
            return sheets + ((2 * refillCost - PlayerData.PremiumCurrency) / refillCost);
        };
        (string What, Func<int> Answers)[] presses =
        [
            ("refill with two fingers", () => offers("race_pause_refill", "race_pause_refill")),
            ("extend and refill with two fingers", () => offers("race_pause_extend", "race_pause_refill")),
            ("refill and extend with two fingers", () => offers("race_pause_refill", "race_pause_extend")),
            ("extend with two fingers", () => offers("race_pause_extend", "race_pause_extend")),
            ("quit with the back key", () =>
            {
                player.Tap("race_pause_quit", alongWith: Key.Escape);
                return resumes;
            }),
            ("quit and resume with two fingers", () =>
            {
                player.TapTogether("race_pause_quit", "race_pause_resume");
                return resumes;
            }),
        ];
        List<(string What, int Answers)> answered = [];
        foreach ((string what, Func<int> answers) in presses)
        {
            // Each case gets a race of its own, since quitting ends it.
            var driver = new RaceDriver(player.LoadTwinRace(TwinRace.CarOf(tier: 1, stage: 1)));
            driver.DriveFor(2).LetGo();
            player.Tap("Pause");
            // Cleared after the pause, so that only what the two presses do is counted.
            resumes = 0;
            answered.Add((what, answers()));
            // The offers leave the race going. The key is pressed twice to get back out of the
            // pause, then the race is paused again and quit, or the wait for the menu below would
            // not end.
            if (!driver.Control.race.forfeited)
            {
                player.Step(2).Press(Key.Escape).Press(Key.Escape).Tap("Pause").Tap("race_pause_quit");
            }

            player.WaitForScene("Menu").WaitSeconds(1);
        }

        Assert.All(answered, window => Assert.Equal((window.What, 1), window));
    });
}
