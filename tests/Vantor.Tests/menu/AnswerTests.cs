/*
 * Presses the buttons of the menu's screens together with the back key and checks that one answer
 * comes of the two presses. Things holds a recipe for each screen: how to open it from the hub,
 * its root object and a test of whether it is up. ButtonsOf opens the screen once to list its
 * button paths; the tests then open it again for each path, watch the button through Presses,
 * press, record the outcome and call Reset. Recipes start from the hub, so Reset has to run
 * between two openings. Outcomes are asserted after the loop, so that a failure names all the
 * buttons concerned.
 */
using static Vantor.Tests.CareerScripts;
using static Vantor.Tests.MenuScripts;

namespace Vantor.Tests;

/// <summary>Every button of every screen, window and panel of the menu, pressed together with the back key.</summary>
public sealed class AnswerTests
{
    /// <summary>
    /// Static, so the count runs on from one test case to the next. Where it starts does not
    /// matter, as long as purchases that follow each other in one game take different parts.
    /// </summary>
    private static int deliveries;

    /// <summary>
    /// Looked up at each use, because Reset may load the menu scene again. A recipe that kept the
    /// instance would go on asking about the former menu.
    /// </summary>
    private static MenuControl Menu => MenuControl.Current;

    /// <summary>How each is brought up from the hub, what it holds, and whether it is still up.</summary>
    internal static readonly Dictionary<string, Shown> Things = new()
    {
        ["hub"] = Pane(PaneType.Main, _ => { }),
        ["map"] = Pane(PaneType.Map, game => game.Tap("MainPane/Race")),
        ["garage"] = Pane(PaneType.Garage, game => game.Tap("MainPane/Garage")),
        ["dealer"] = Pane(PaneType.CarShop, game => game.Tap("MainPane/Dealer")),
        ["dealer's car"] = Pane(PaneType.CarShop, game =>
        {
            // Popups are cleared here as well, since Open clears them only after this action has
            // returned, when the car has already been set.
            game.Tap("MainPane/Dealer").Settle();
            PopupManager.ClearAll();
            Menu.dealerPane.SetForSpecificCar("3", anim: false);
        }),
        ["customize"] = Pane(PaneType.Customize, game => game.Tap("MainPane/Customize")),
        ["upgrades"] = Pane(PaneType.Upgrades, game => game.Tap("MainPane/Upgrades")),
        ["upgrades, a part on its way"] = Pane(
            PaneType.Upgrades,
            game =>
            {
                // Buying leaves the delivery window up, so it is hidden to uncover the upgrade
                // screen. From that screen only the buttons whose path ends in Delivery/Skip are
                // then pressed.
                BuyNextPart(game);
                Menu.deliveryWindow.Hide();
            },
            picks: "Delivery/Skip"),
        ["daily races"] = Pane(PaneType.Daily, game => game.Tap("MainPane/Daily")),
        ["calendar"] = Pane(PaneType.DailyCalendar, game => game.Tap("MainPane/Calendar")),
        ["social rewards"] = Pane(PaneType.SocialRewards, game => game.Tap("MainPane/Rewards")),
        ["profile"] = Pane(PaneType.Profile, game => game.Tap("MainPane/Profile")),
        ["options"] = Pane(PaneType.Options, game => game.Tap("MainPane/Options")),
        ["shop"] = Pane(PaneType.Shop, game => game.Tap("InfoBar/Shop")),
        ["shop's gold page"] = Part(game => Menu.ShowShop(CurrencyType.Premium), () => Menu.shopPane.premiumWindow, PaneType.Shop),
        ["mechanic"] = Pane(PaneType.Mechanic, game => game.Tap("InfoBar/Fuel")),
        ["mechanic's fuel"] = Pane(PaneType.Mechanic, game => Menu.ShowMechanic(MechanicPane.Mode.Fuel)),
        ["boss car"] = Pane(PaneType.BossCar, game =>
        {
            Menu.bossCarPane.SetForBeatenTier(1);
            Menu.ShowPane(PaneType.BossCar);
        }),
        ["results"] = Pane(PaneType.Results, game => game.ReturnFromRace(FirstTier.zoneRaceGroup.GetCurrentRace())),
        ["top bar"] = Part(game => game.Tap("MainPane/Garage"), () => InfoBar.instance!.Owner, PaneType.Garage),
        ["plate"] = Part(
            game => game.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate"),
            () => Menu.carPane.Owner.GetInChildren<PlateWindow>(includeInactive: true)!.Owner,
            PaneType.Customize),
        ["level up"] = new(
            game =>
            {
                // The experience for one more level is added, awarded and given time to show. The
                // test for being up, below, does not ask that no popup be active, as the other
                // recipes do: the level-up popup counts as an active popup itself.
                PlayerData.AddExp(PlayerData.NextLevelXP());
                Menu.AwardPendingLevels();
                game.WaitSeconds(1.5f);
            },
            () => Menu.levelPopup.Owner,
            () => Menu.levelPopup.Owner.IsActiveInScene && MenuControl.InputEnabled,
            IsKeyFirst: false),
        ["credits"] = Window(game => game.Tap("MainPane/Options").Tap("options_credits"), () => Menu.creditsWindow),
        ["delivery"] = Window(
            BuyNextPart,
            () => Menu.deliveryWindow),
        ["ranking"] = Window(
            game => game.ReturnFromRace(FirstTier.influenceRaceGroup.GetCurrentRace()).Tap("ResultsPane/Skip")
                .WaitUntil(() => Menu.rankingWindow.IsActive(), "the standings"),
            () => Menu.rankingWindow),
        ["name"] = Window(game => Menu.initialNameWindow.Show(), () => Menu.initialNameWindow),
        ["gift"] = Window(game => SpecialGiftSetter.instance.specialGiftWindow.Show(), () => SpecialGiftSetter.instance.specialGiftWindow),
        ["notifications"] = Window(game => Menu.notifPromptWindow.ShowFor(Notifications.Place.Fuel), () => Menu.notifPromptWindow),
        ["rating"] = Window(game => Menu.raterWindow.Show(), () => Menu.raterWindow),
        ["rating reward"] = Window(game => Menu.rater2Window.Show(), () => Menu.rater2Window),
        ["prize car panel"] = Window(
            game => game.Tap("MainPane/Rewards").Tap("PrizeCar"),
            () => Stage.FindComponent<SocialPromotionWindow>()!),
        ["quick upgrades"] = Window(
            game =>
            {
                // Raises the car from the stage 3 that Start gives it to stage 4 before the race
                // is launched. The popup's manual choice then leads to the quick upgrades.
                CurrentCar.SetAllUpgrades(4);
                game.Tap("MainPane/Race").Launch("Tier1/RaceModified").Tap("popup_modified_manual");
            },
            () => Menu.quickUpgradesWindow),
        ["starter pack"] = Window(
            game =>
            {
                PromotionManager.Instance.GetNewStarterPack(refreshTime: true, bypassNew: true);
                Menu.starterPackWindow.ShowForCurrent();
            },
            () => Menu.starterPackWindow,
            isKeyFirst: true),
        ["quit question"] = Part(game => game.Press(Key.Escape), () => Menu.quitConfirmPopup, PaneType.Main, isKeyFirst: true),
    };

    /// <summary>
    /// Only the names go to the theory. The recipes hold delegates, which the test runner could not
    /// serialise, so each test looks its recipe up by name.
    /// </summary>
    public static TheoryData<string> ThingNames => [.. Things.Keys];

    [Theory]
    [MemberData(nameof(ThingNames))]
    public void A_button_let_go_of_as_the_back_key_goes_down_gives_one_answer_between_them(string thing) =>
        HeadlessGame.Run(game =>
        {
            Shown shown = Things[thing];
            Start(game);
            var presses = new Presses();
            int backs = 0;
            // Counts how often the back key reached its event. It is subscribed once for the whole
            // game and set to zero for each button.
            EscapeButtonListener.EscapeEvent += () => backs++;
            List<(string Button, int Answers)> answered = [];
            foreach (string button in ButtonsOf(game, shown))
            {
                Open(game, shown);
                SceneObject target = presses.Watch(button);
                // Set to zero after Open, because opening can press the back key too, as the quit
                // question does. Watch has likewise just cleared the count of button presses.
                backs = 0;
                game.Tap(target, alongWith: Key.Escape, withRelease: true).Settle();

                // The key goes to these before any handler: that it put the thing away, and the button did not, is its answer.
                int pressed = presses.Take();
                // For a screen that takes the key first, a heard button gives 1 + 0. An unheard
                // button gives 0 + 1 if the screen went away, and 0 if it stayed up, which fails.
                // For the others, a button and a back event both heard make 2, which fails too.
                int back = shown.IsKeyFirst ? (pressed == 0 && !shown.IsShown() ? 1 : 0) : backs;
                answered.Add((button, pressed + back));
                Reset(game);
            }

            // Assert.All passes on an empty list, so a screen whose buttons were not found would
            // otherwise look like a success.
            Assert.NotEmpty(answered);
            // The expected pair repeats the button's own path, so that a failure prints which
            // button gave how many answers.
            Assert.All(answered, press => Assert.Equal((press.Button, 1), press));
        });

    [Theory]
    [MemberData(nameof(ThingNames))]
    public void A_button_held_while_the_back_key_puts_its_screen_away_does_nothing_when_let_go_of(string thing) =>
        HeadlessGame.Run(game =>
        {
            Shown shown = Things[thing];
            Start(game);
            var presses = new Presses();
            List<(string Button, bool IsAway, bool Acted)> released = [];
            foreach (string button in ButtonsOf(game, shown))
            {
                Open(game, shown);
                game.Hold(presses.Watch(button)).Press(Key.Escape);
                // Read while the button is still held. After the release, the button's own action
                // could have put the screen away and would be taken for the key's doing.
                bool isAway = !shown.IsShown();
                game.Release().Step(2).Settle();
                released.Add((button, isAway, presses.Take() > 0));
                Reset(game);
            }

            Assert.NotEmpty(released);
            // The rule runs both ways. A button whose screen went away must not act, and one whose
            // screen stayed must act: (true, false) and (false, true) pass, while (true, true) and
            // (false, false) fail.
            Assert.All(released, press => Assert.Equal((press.Button, press.IsAway, !press.IsAway), press));
        });

    /// <summary>A career with money to spend, and the modified race open, whose cap on cars brings up the quick upgrades.</summary>
    internal static void Start(Playthrough game) => game.StartWith(cash: 1_000_000, gold: 1_000, () =>
    {
        // This state is set in the callback given to StartWith. The upgrade screens need parts
        // left to buy, hence stage 3, and the modified race needs tier 3 unlocked and the first
        // tier's boss races done.
        PlayerData.Level = 20;
        CurrentCar.SetAllUpgrades(3);
        RaceManager.Instance.UnlockedTier = 3;
        FirstTier.bossRaceGroup.CurrentTotalStep = FirstTier.bossRaceGroup.MaxStep;
    });

    /// <summary>Buys a part on the upgrade screen. A part on its way can't be bought again: each time another.</summary>
    private static void BuyNextPart(Playthrough game)
    {
        // The remainder wraps the running count round the order: with six parts, purchases 0 to 5
        // would take each part once and purchase 6 the first again.
        UpgradeType part = UpgradePane.upgradeOrder[deliveries++ % UpgradePane.upgradeOrder.Length];
        game.Tap("MainPane/Upgrades").Tap($"Tabs/{part}").Tap("UpgradePane/Buy").Tap("popup_buy").Settle();
    }

    /// <summary>The paths of the buttons that a finger can reach on it, once it is up.</summary>
    /// <param name="withRaceButtons">Takes in the race's buttons too, for a window of the race.</param>
    internal static List<string> ButtonsOf(Playthrough game, Shown shown, bool withRaceButtons = false)
    {
        // The root is asked for after opening, because some are found only then: the prize car
        // panel is searched for on the stage.
        SceneObject root = Open(game, shown).Root();
        // Paths are returned, not objects, since the Reset below may replace the menu. Targets
        // that share a path count once, because Watch finds a button by its path and takes the
        // first.
        List<string> buttons =
        [
            .. game.Targets.Select(found => found.Target).Where(target => (target.Get<MenuButton>() is not null
                    || (withRaceButtons && target.Get<RaceUIButton>() is not null))
                && IsUnder(target, root) && target.Path.EndsWith(shown.Picks, StringComparison.Ordinal))
                .Select(target => target.Path).Distinct(),
        ];
        Reset(game);
        return buttons;
    }

    /// <summary>
    /// Needs the hub in front, as most recipes begin with a tap on the main pane. Popups that came
    /// up along with the screen would cover its buttons, so they are cleared, and the menu settles
    /// again before the check. A recipe that fails to bring its screen up stops the test here.
    /// </summary>
    internal static Shown Open(Playthrough game, Shown shown)
    {
        shown.Open(game);
        game.Settle();
        PopupManager.ClearAll();
        game.Settle();
        Assert.True(shown.IsShown(), "It did not come up.");
        return shown;
    }

    /// <summary>Builds the menu anew, on the hub, with the player's state as the press left it.</summary>
    internal static void Reset(Playthrough game)
    {
        // Closing one dialog may leave another current, so this goes on, one step at a time, until
        // there is none.
        while (SystemDialog.Current is { } dialog)
        {
            dialog.Back();
            game.Step();
        }

        // A race on its way is let arrive: a menu built anew under its loader would leave the loader without a race.
        if (Race.current is not null && (RaceLoader.instance.Exists() || MenuControl.InputSuppressed))
        {
            game.WaitUntil(() => Stage.ActiveScene.Name == RaceLoader.RaceSceneName && RaceLoader.instance is null, "the race");
        }

        // The scene is loaded only if the hub is not in front and within reach; otherwise the same
        // menu stays in use. The race is dropped first, so that the new menu does not start with
        // one still set.
        if (Stage.ActiveScene.Name != MenuControl.SceneName || !game.CanTap("MainPane/Race") || CurrentPane != PaneType.Main)
        {
            Race.current = null;
            PopupManager.ClearAll();
            Stage.Load(MenuControl.SceneName);
        }

        // An answer to one level can bring up the next in the same popup, so a single press of the
        // key may not be enough. Without a menu instance the loop is skipped.
        while (MenuControl.instance?.levelPopup.Owner.IsActive == true)
        {
            game.Press(Key.Escape).Settle();
        }

        game.WaitUntil(() => game.CanTap("MainPane/Race"), "the hub").Settle();
    }

    /// <summary>
    /// Climbs the parents from the target. The root counts as under itself, and an object without a
    /// parent that is not the root ends the climb with false.
    /// </summary>
    private static bool IsUnder(SceneObject target, SceneObject root) =>
        target == root || (target.Parent is { } parent && IsUnder(parent, root));

    /// <summary>
    /// The quit question is checked on its own, because it comes up over the main pane while that
    /// pane stays the current one.
    /// </summary>
    internal static Shown Pane(PaneType type, Action<Playthrough> open, string picks = "") => new(
        open,
        () => Menu.panes[type].Owner,
        () => CurrentPane == type && MenuControl.InputEnabled && !Menu.quitConfirmPopup.IsActive && !PopupManager.HasActivePopups(),
        IsKeyFirst: false,
        picks);

    /// <summary>
    /// For something that is shown within a pane or over it. The current pane does not change then,
    /// so the root's own activity has to tell whether it is up.
    /// </summary>
    internal static Shown Part(Action<Playthrough> open, Func<SceneObject> root, PaneType pane, bool isKeyFirst = false) => new(
        open,
        root,
        () => CurrentPane == pane && MenuControl.InputEnabled && root().IsActiveInScene && !PopupManager.HasActivePopups(),
        isKeyFirst);

    /// <summary>
    /// The window is fetched through a function at each check, since it may belong to a newly built
    /// menu or not exist until it is opened.
    /// </summary>
    internal static Shown Window(Action<Playthrough> open, Func<Window> window, bool isKeyFirst = false) => new(
        open,
        () => window().Owner,
        () => window().IsActive() && window().Owner.IsActiveInScene && MenuControl.InputEnabled && !PopupManager.HasActivePopups(),
        isKeyFirst);

    /// <param name="Picks">The end of the paths of the buttons to press; all of them when empty.</param>
    internal sealed record Shown(
        Action<Playthrough> Open, Func<SceneObject> Root, Func<bool> IsShown, bool IsKeyFirst, string Picks = "");

    /// <summary>Counts the answers that buttons go on to give, through the hook that every menu button calls first.</summary>
    private sealed class Presses
    {
        /// <summary>
        /// Buttons that already carry the counting hook. Hooked twice, a button would count one
        /// press as two answers, which can arise when Reset keeps the same menu.
        /// </summary>
        private readonly HashSet<MenuButton> watched = [];
        private int count;

        /// <summary>The active button at that path, watched from now on.</summary>
        public SceneObject Watch(string path)
        {
            SceneObject target = Stage.Objects().First(found => found.Path == path);
            MenuButton button = target.Require<MenuButton>();
            if (watched.Add(button))
            {
                // The action that was there before is kept and runs first, so that watching a
                // button does not change what it does.
                Action? before = button.beforeMethodToCallInvokeAction;
                button.beforeMethodToCallInvokeAction = () =>
                {
                    before?.Invoke();
                    count++;
                };
            }

            // Clears what the taps that opened the screen may have counted, as those can go
            // through buttons watched earlier.
            count = 0;
            return target;
        }

        /// <summary>The answers given since the last call.</summary>
        public int Take()
        {
            int taken = count;
            count = 0;
            return taken;
        }
    }
}
