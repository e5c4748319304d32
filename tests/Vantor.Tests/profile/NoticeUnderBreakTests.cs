using Vantor.Content.Menu;
using Vantor.Tools.Screenshots;

namespace Vantor.Tests;

/// <summary>
/// What comes under the save notice while it is seen: windows, popups, screens, texts that change, hints and cars, at odd
/// moments and on odd screens. Each picture is judged as it is drawn: in none may the notice count as seen while it lies
/// over what the screen shows.
/// </summary>
public sealed class NoticeUnderBreakTests
{
    private const string Lately = "LATE_SHOWN";

    [Fact]
    public void On_the_hub_nothing_that_comes_under_the_notice_is_drawn_under_it_in_a_frame_that_counts() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial(() => PlayerData.DebugSet(cash: 2_500_000, premium: 4000));
        var watch = new Watch(player);
        MenuControl menu = MenuControl.Current;
        LateShown late = LateShown.Under(player);

        (string Name, Action Open, Action Close)[] cases =
        [
            ("the options, tapped", () => player.Tap("PlayerMenu/Options"), () => player.Tap("InfoBar/Back")),
            ("the options, shown and put back in one frame", () =>
            {
                menu.ShowPane(PaneType.Options);
                menu.GoBackTo(PaneType.Main);
            }, () => { }),
            // The window keeps the game's aspect, with bars at its sides.
            ("the options with the window resized in that frame", () =>
            {
                player.World.Resize(1920, 1080);
                menu.ShowPane(PaneType.Options);
            }, () =>
            {
                menu.GoBackTo(PaneType.Main);
                player.World.Resize(1280, 720);
            }),
            ("the options at time scale 0", () =>
            {
                Time.Scale = 0;
                player.Tap("PlayerMenu/Options");
            }, () =>
            {
                Time.Scale = 1;
                player.Tap("InfoBar/Back");
            }),
            ("a text that a later component shows in its late update", () => late.Show(true), () => late.Show(false)),
            ("a text shown late, while a popup closes in the same frame", () =>
            {
                PopupManager.CreateNoVideoPopup();
                player.Settle();
                player.Press(Key.Escape);
                late.Show(true);
            }, () => late.Show(false)),
            ("Mara's popup", () => CharacterPrompt.Announce(GameConstants.CharAgent, "popup_unlocked_limited", "popup_ok", null),
                () => player.Press(Key.Escape)),
            ("a popup over a popup", () =>
            {
                PopupManager.CreateNoVideoPopup();
                player.Step();
                PopupManager.CreateInsufficientFundsPopup(CurrencyType.Premium);
            }, () => player.Press(Key.Escape).Settle().Press(Key.Escape)),
            ("a popup opened and closed in one frame", () =>
            {
                PopupManager.CreateNoVideoPopup();
                player.Press(Key.Escape);
            }, () => { }),
            ("the level-up and its animation", () =>
            {
                PlayerData.AddExp(PlayerData.NextLevelXP());
                menu.AwardPendingLevels();
            }, () => player.Tap("level_up_collect")),
            ("the quit question", () => player.Press(Key.Escape), () => player.Tap("quit_cancel")),
            ("the achievements, a screen of the platform", () => player.Tap("PlayerMenu/Achievements"), () => player.Press(Key.Escape)),
            ("the leaderboards, a screen of the platform", () => player.Tap("PlayerMenu/Leaderboards"), () => player.Press(Key.Escape)),
            ("a text that an update shows", () => late.Show(true, inLateUpdate: false), () => late.Show(false)),
            ("the shop and its purchase sheet", () => player.Tap("InfoBar/Shop").Tap("Unlimited/Button"),
                () => player.Tap("PurchaseSheet/Cancel")),
            ("the fuel window", () => player.Tap("InfoBar/Fuel"), () => { }),
            ("the cash counter ticking past ten million", () => PlayerData.AddReward(Reward.WithCash(9_000_000)), () => { }),
            ("the profile", () => player.Tap("MainPane/Profile"), () => { }),
            ("the daily races", () => player.Tap("MainPane/Daily"), () => { }),
            ("the calendar", () => player.Tap("MainPane/Rewards"), () => { }),
            ("the garage", () => player.Tap("MainPane/Garage"), () => { }),
            ("the paint shop", () => player.Tap("MainPane/Customize"), () => { }),
            ("the dealer, browsed car by car", () => player.Tap("MainPane/Dealer").Insist("Browse").StepTo("3").StepTo("1"),
                () => { }),
            ("the delivery window", () => player.Tap("MainPane/Dealer").Insist("Browse").StepTo("3").Tap("NextPaint")
                .Tap("DealerPane/Buy").Tap("popup_buy"), () => player.Tap("DeliveryWindow/Wait")),
            ("the mechanic from the map, left by its Done", () =>
            {
                PlayerData.SetMechanicRaces(3);
                menu.ShowPane(PaneType.Map);
                player.Settle();
                menu.ShowMechanic(MechanicPane.Mode.Race);
            }, () => player.Tap("MechanicPane/Done")),
            ("the credits", () => player.Tap("PlayerMenu/Options").Tap("options_credits"), () => player.Tap("CreditsWindow/close")),
            ("the language switched under the notice", () =>
            {
                player.Tap("PlayerMenu/Options");
                LocalizationManager.ForceLanguage("ru");
            }, () => LocalizationManager.ForceLanguage("en")),
        ];
        watch.Over("the options, opened in the notice's first frame", () => menu.ShowPane(PaneType.Options),
            () => menu.GoBackTo(PaneType.Main), inFirstFrame: true);
        foreach ((string name, Action open, Action close) in cases)
            watch.Over(name, open, close);

        // Looked at every frame, the notice neither flickers off nor counts a frame twice: six seconds, to the frame.
        watch.Over("nothing over it, to the end of its time", () => player.WaitUntil(() => !watch.Notice.IsShown, "the notice's end"), () => { });
        watch.Expect(MathF.Abs(watch.LastShowing - SaveFailureNotice.ShowSeconds) <= 1.01f / 60, $"seen for {watch.LastShowing:0.000} s at last");

        watch.Assert();
    });

    /// <summary>The quit question over a folder whose path takes many lines, and its window grows to hold them.</summary>
    [Fact]
    public void A_long_data_folder_grows_the_quit_question_without_the_notice_counting_over_it() => HeadlessGame.Run(
        player =>
        {
            player.StartAfterTutorial();
            var watch = new Watch(player);
            watch.Over("the quit question with a long folder", () => player.Press(Key.Escape), () => player.Tap("quit_cancel"));
            watch.Assert();
        },
        new PlaythroughOptions { DataSubfolder = string.Join('/', Enumerable.Repeat("a folder of saves, kept for the long road", 8)) });

    /// <summary>Shapes and languages of their own: the notice has a narrow or a wide screen to move in.</summary>
    [Theory]
    [InlineData("de", 2560, 1080)]
    [InlineData("ru", 640, 360)]
    [InlineData("es", 1024, 768)]
    public void On_other_screens_what_opens_under_the_notice_moves_it_in_that_very_frame(string language, int width, int height) =>
        HeadlessGame.Run(
            player =>
            {
                player.StartAfterTutorial(() => PlayerData.DebugSet(cash: 2_500_000, premium: 4000));
                var watch = new Watch(player);
                watch.Over("the options", () => player.Tap("PlayerMenu/Options"), () => player.Tap("InfoBar/Back"));
                watch.Over("the quit question", () => player.Press(Key.Escape), () => player.Tap("quit_cancel"));
                watch.Over("the shop", () => player.Tap("InfoBar/Shop"), () => { });
                watch.Over("Mara's popup", () => CharacterPrompt.Announce(GameConstants.CharAgent, "popup_unlocked_limited", "popup_ok", null),
                    () => player.Press(Key.Escape));
                watch.Assert();
            },
            new PlaythroughOptions { Locale = language, Width = width, Height = height });

    /// <summary>
    /// What looking under the notice costs a frame on the hub, where nothing changes: the garbage that every frame makes with
    /// the notice up against that without it. The whole screen is searched afresh only a few times a second.
    /// </summary>
    [Fact]
    public void Looking_under_the_notice_each_frame_makes_no_garbage() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial().WaitSeconds(2);
        SaveFailureNotice notice = Assert.Single(Stage.FindComponents<SaveFailureNotice>());
        long without = UsualGarbage(player);
        using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
        {
            Earn(100);
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").WaitUntil(() => notice.IsSeen, "the notice");
            long with = UsualGarbage(player);
            Assert.True(notice.IsSeen, "the notice went away while it was measured");
            Assert.True(with <= without, $"a usual frame makes {with} B with the notice up, {without} B without it");
        }
    });

    /// <summary>
    /// The notice's showing is over, then a good write and a new failure both land before the next frame: the failure is a
    /// new one, and is told.
    /// </summary>
    [Fact]
    public void A_failure_that_begins_again_between_two_frames_is_told_anew() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        var watch = new Watch(player);
        using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
        {
            Earn(100);
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").WaitUntil(() => watch.Notice.IsSeen, "the notice");
            player.WaitUntil(() => !watch.Notice.IsShown, "the notice's end", patienceSeconds: 2 * SaveFailureNotice.ShowSeconds);
        }

        // Between two frames: the writes go on on their own thread while no frame runs.
        Earn(10);
        Assert.True(SpinWait.SpinUntil(() => !Preferences.IsFailing, TimeSpan.FromSeconds(30)), "the good write");
        using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
        {
            Earn(100);
            Assert.True(SpinWait.SpinUntil(() => Preferences.IsFailing, TimeSpan.FromSeconds(30)), "the new failure");
            player.Step(2);
            Assert.True(watch.Notice.IsShown, "the new failure was not told");
        }
    });

    /// <summary>
    /// The least garbage of three seconds' frames: what every frame makes, without the few that search the screen, or that
    /// follow the reward that was saved.
    /// </summary>
    private static long UsualGarbage(Playthrough player)
    {
        long least = long.MaxValue;
        for (int i = 0; i < 180; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            player.Step();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }

    /// <summary>Saves at once.</summary>
    private static void Earn(int cash)
    {
        PlayerData.AddReward(Reward.WithCash(cash));
        SaveManager.Instance.ForceSave();
    }

    /// <summary>Judges each picture as it is drawn, and brings the notice up before each case.</summary>
    private sealed class Watch
    {
        private readonly Playthrough player;
        private readonly HashSet<string> problems = [];
        private string name = "";
        private int seenFrames;
        private int frame;
        private bool wasSeen;

        public Watch(Playthrough player)
        {
            this.player = player;
            Notice = Xunit.Assert.Single(Stage.FindComponents<SaveFailureNotice>());
            player.Drawing += Judge;
        }

        public SaveFailureNotice Notice { get; }

        /// <summary>The seconds of the notice's last unbroken showing.</summary>
        public float LastShowing { get; private set; }

        /// <summary>
        /// Fails a save, waits until the notice is seen (or, for a case in its first frame, until it is first shown), opens,
        /// lets the cover stand, and closes it; and then back to the hub with saves mended.
        /// </summary>
        public void Over(string caseName, Action open, Action close, bool inFirstFrame = false)
        {
            (name, seenFrames) = (caseName, 0);
            using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
            {
                Earn(100);
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write");
                player.WaitUntil(() => inFirstFrame ? Notice.IsShown : Notice.IsSeen, $"the notice before {caseName}");
                frame = 0;
                open();
                player.WaitSeconds(1);
                close();
                player.Settle();
                if (seenFrames == 0)
                    problems.Add($"{caseName}: the notice was never seen");
            }

            BackToHub();
            Earn(10);
            player.WaitInRealTimeUntil(() => !Preferences.IsFailing && !Notice.IsShown, "a good write").Step(2);

            // What the case opened left no screen behind on the hub, to take the back key from the quit question.
            player.Press(Key.Escape).Settle();
            if (!player.TryTap("quit_cancel"))
                problems.Add($"{caseName}: the back key on the hub no longer asks to quit");
            player.Settle();
            BackToHub();
        }

        /// <summary>Back from whatever the case left open, as a player goes back, and from what that leaves up.</summary>
        private void BackToHub() => player.WaitUntil(
            () =>
            {
                if (player.CanTap("MainPane/Race"))
                    return true;
                _ = player.TryTap("quit_cancel") || player.TryTap("PurchaseSheet/Cancel") || player.TryTap("DeliveryWindow/Wait")
                    || player.TryTap("CreditsWindow/close") || player.TryTap("Collect") || player.TryDismiss()
                    || player.TryTap("InfoBar/Back");
                return false;
            },
            "the hub");

        public void Expect(bool condition, string problem)
        {
            if (!condition)
                problems.Add($"{name}: {problem}");
        }

        public void Assert() => Xunit.Assert.True(problems.Count == 0, string.Join('\n', problems));

        private void Judge()
        {
            frame++;
            (bool isSeen, bool isGoingOn) = (Notice.IsSeen, wasSeen);
            wasSeen = isSeen;
            if (!isSeen)
                return;
            LastShowing = (isGoingOn ? LastShowing : 0) + Time.RealDelta;
            seenFrames++;
            foreach (string problem in LayoutProblems.OnScreen())
            {
                if (problem.StartsWith("covered by an overlay", StringComparison.Ordinal))
                    problems.Add($"{name}: seen over what the screen shows, {frame} frames on: {problem}");
            }
        }
    }

    /// <summary>
    /// A text of the hub right under the notice, shown or hidden in the late update of a component made after the notice, as
    /// the tutorial's hints, the plate's prompt and the growing wells of the windows show and move theirs.
    /// </summary>
    private sealed class LateShown : Component
    {
        private SceneObject text = null!;
        private bool isShown;
        private bool isLate;

        public static LateShown Under(Playthrough player)
        {
            SceneObject pane = player.Find("MainPane") ?? throw player.Stuck("no hub");
            var late = pane.AddChild("LateShown").Add(new LateShown());
            late.text = Kit.Text(late.Owner, Box.Sized(600, 60), Lately, TextStyle.Body).Owner;
            late.text.SetActive(false);
            return late;
        }

        /// <summary>Shown under the notice as it lies now, from this frame's late update on.</summary>
        public void Show(bool shown, bool inLateUpdate = true)
        {
            (isShown, isLate) = (shown, inLateUpdate);
            if (!shown)
                return;
            SaveFailureNotice notice = Xunit.Assert.Single(Stage.FindComponents<SaveFailureNotice>());
            Camera own = notice.Owner.GetInChildren<Camera>()!;
            SpriteRenderer panel = notice.message.GetInChildren<SpriteRenderer>()!;
            Vector2 pixel = own.WorldToScreen(panel.WorldBounds.Center).AsVector2();
            List<Camera> cameras = [];
            Camera.CollectEnabled(cameras);
            Camera under = cameras.FindLast(camera => camera.IsOrthographic && camera.Order < own.Order && (camera.Sees & Owner.Layer) != 0)!;
            Owner.Position = under.ScreenToWorld(pixel, Owner.Position.Z - under.Owner.Position.Z);
        }

        protected override void OnUpdate()
        {
            if (!isLate)
                text.SetActive(isShown);
        }

        protected override void OnLateUpdate()
        {
            if (isLate)
                text.SetActive(isShown);
        }
    }
}
