namespace Vantor.Tests;

/// <summary>
/// The save notice's seconds, walked through the windows of the menu, the platform's screens at awkward moments, the
/// window's own comings and goings, changes of cause and the races. In each case saves fail from the cover on and still
/// fail once it has gone; the notice's last showing must then be a whole one, it must never count as seen while nobody
/// can see it, and the quit question must name what keeps the save from being written.
/// </summary>
public sealed class SaveNoticeCoverBreakTests
{
    private const string Storage = "the data folder is full or read-only";
    private const string TooLarge = "too large to store";
    private const string Ballast = "ballast";

    // A frame and a half: the notice is in its last frame once this little of its time is left.
    private const float LastFrame = 1.5f / 60;

    private const float Covered = SaveFailureNotice.ShowSeconds + 1;

    [Fact]
    public void Each_window_of_the_menu_and_each_awkward_moment_leaves_the_notice_its_full_time() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial(() => PlayerData.DebugSet(cash: 2_500_000, premium: 4000));
        var walker = new Walker(player);

        // The windows and panes that open over the hub, each from its own button, and closed as a player closes them.
        (string Name, Action Open)[] windows =
        [
            ("the options", () => player.Tap("MainPane/Options")),
            ("the credits", () => player.Tap("MainPane/Options").Tap("options_credits")),
            ("the profile", () => player.Tap("MainPane/Profile")),
            ("the daily races", () => player.Tap("MainPane/Daily")),
            ("the calendar", () => player.Tap("MainPane/Rewards")),
            ("the shop", () => player.Tap("InfoBar/Shop")),
            ("the shop's purchase sheet", () => player.Tap("InfoBar/Shop").Tap("Unlimited/Button")),
            ("the fuel window", () => player.Tap("InfoBar/Fuel")),
            ("the garage", () => player.Tap("MainPane/Garage")),
            ("the paint shop", () => player.Tap("MainPane/Customize")),
            ("the delivery window", () => player.Tap("MainPane/Dealer").Insist("Browse").StepTo("3").Tap("NextPaint")
                .Tap("DealerPane/Buy").Tap("popup_buy").WaitForTarget("DeliveryWindow/Wait")),
            ("the quit question", () => player.Press(Key.Escape)),
        ];
        foreach ((string name, Action open) in windows)
        {
            walker.Walk(name, Storage, () =>
            {
                open();
                player.Settle();
                walker.Fail().WaitSeconds(Covered);
            }, walker.BackToHub);
        }

        // The platform's screens hide the notice whole: an advert at the moments that a count might get wrong.
        walker.Walk("an advert opened in the frame of the failure", Storage, () =>
        {
            walker.ReadyAdvert();
            Earn(100);
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write");
            AdManager.Instance.ShowRewardedVideo();
            player.WaitSeconds(Covered);
        }, walker.CloseAdvert);
        walker.Walk("an advert opened in the notice's last frame", Storage, () =>
        {
            walker.ReadyAdvert();
            walker.Fail().WaitUntil(() => walker.Showing >= SaveFailureNotice.ShowSeconds - LastFrame, "the last frame");
            AdManager.Instance.ShowRewardedVideo();
            player.WaitSeconds(1);
        }, walker.CloseAdvert);
        walker.Walk("three adverts in a row", Storage, () =>
        {
            walker.Fail();
            for (int advert = 0; advert < 3; advert++)
            {
                player.WaitUntil(() => walker.Showing > 1, "a second of the notice");
                walker.ReadyAdvert();
                AdManager.Instance.ShowRewardedVideo();
                player.WaitSeconds(1);
                walker.CloseAdvert();
            }
        }, () => { });
        walker.Walk("an advert left open for three minutes", Storage, () =>
        {
            walker.ReadyAdvert();
            AdManager.Instance.ShowRewardedVideo();
            walker.Fail().WaitSeconds(180);
        }, walker.CloseAdvert);

        // The game's clock stopped, as the pause window stops it: the notice counts in real seconds.
        walker.Walk("the time scale at 0", Storage, () =>
        {
            Time.Scale = 0;
            walker.Fail().WaitSeconds(Covered);
        }, () => Time.Scale = 1);

        // The window itself: minimised, or behind another program's window (a page that the game opened, for one).
        walker.Walk("the window minimised for ten minutes", Storage, () =>
        {
            walker.Fail().WaitUntil(() => walker.Showing > 3, "three seconds of the notice");
            walker.Minimise(TimeSpan.FromMinutes(10));
        }, () => { });
        walker.Walk("the save of a minimise that fails", Storage, () =>
        {
            PlayerData.AddReward(Reward.WithCash(100));
            walker.Minimise(TimeSpan.FromMinutes(1));
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "the minimise's save to fail");
        }, () => { });
        walker.Walk("the focus lost for ten seconds", Storage, () =>
        {
            walker.Fail().WaitUntil(() => walker.Showing > 3, "three seconds of the notice");
            walker.LoseFocus();
            player.WaitSeconds(10);
            walker.RegainFocus();
        }, () => { });

        // Changes of cause, over an advert, on top, and in the notice's last frame, and a failure that comes back.
        walker.Walk("a new cause under an advert", TooLarge, () =>
        {
            walker.ReadyAdvert();
            AdManager.Instance.ShowRewardedVideo();
            using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
                walker.Fail().WaitSeconds(2);
            TooBig();
            player.WaitSeconds(2);
        }, walker.CloseAdvert, isFolderFull: false);
        walker.Walk("a career too large, then a full folder", Storage, () =>
        {
            TooBig();
            player.WaitUntil(() => walker.Showing > 2, "two seconds of the first cause");
            using var full = new UnwritableFolder(player.DataFolder, UnwritableFolder.Full);
            Preferences.Delete(Ballast);
            walker.Fail().WaitSeconds(Covered);
            walker.AskQuit(Storage);
        }, () => { }, isFolderFull: false);
        walker.Walk("a new cause in the notice's last frame", TooLarge, () =>
        {
            using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
                walker.Fail().WaitUntil(() => walker.Showing >= SaveFailureNotice.ShowSeconds - LastFrame, "the last frame");
            TooBig();
        }, () => { }, isFolderFull: false);
        walker.Walk("the quit question left open while the cause changes", TooLarge, () =>
        {
            player.Press(Key.Escape).Settle();
            using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
                walker.Fail().Step(2);
            walker.ReadQuit(Storage);
            TooBig();
            player.Step(2);
            walker.ReadQuit(TooLarge);
        }, () => player.Tap("quit_cancel"), isFolderFull: false);
        walker.Walk("a good save between two failures while the notice shows", Storage, () =>
        {
            using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
                walker.Fail().WaitUntil(() => walker.Showing > 3, "three seconds of the notice");
            Earn(10);
            player.WaitInRealTimeUntil(() => !Preferences.IsFailing, "a good write").Step(2);
            walker.Expect(!walker.Notice.IsShown, "the good save left the notice up");
            using var full = new UnwritableFolder(player.DataFolder, UnwritableFolder.Full);
            walker.Fail().WaitSeconds(Covered);
            walker.AskQuit(Storage);
        }, () => { }, isFolderFull: false);
        walker.Walk("a failure mended and broken again once the notice had gone", Storage, () =>
        {
            using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
                walker.Fail().WaitUntil(() => walker.Showing > 0 && !walker.Notice.IsShown, "the notice's end");
            Earn(10);
            player.WaitInRealTimeUntil(() => !Preferences.IsFailing, "a good write").Step(2);
            using var full = new UnwritableFolder(player.DataFolder, UnwritableFolder.Full);
            walker.Fail().WaitSeconds(Covered);
            walker.AskQuit(Storage);
        }, () => { }, isFolderFull: false);
        walker.Assert();

        void TooBig()
        {
            Preferences.SetString(Ballast, new string('x', (int)PreferenceFile.LargestBytes));
            Earn(10);
            player.WaitInRealTimeUntil(() => Preferences.Failure == SaveFailure.TooLarge, "a career too large");
        }
    });

    /// <summary>The races of the other launches, the pause window's stopped clock, and a quit from it.</summary>
    [Fact]
    public void Each_kind_of_race_leaves_the_notice_its_full_time_once_it_has_ended() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial(() => PlayerData.DebugSet(cash: 250_000, premium: 400));
        var walker = new Walker(player);
        RaceDriver? driver = null;

        walker.Walk("the daily race, from its pane", Storage, () =>
        {
            player.Tap("MainPane/Daily").Tap("DailyPane/Race").WaitForScene(RaceLoader.RaceSceneName);
            driver = new RaceDriver(player).DriveFor(2);
            walker.Fail();
        }, () => AfterRace(driver!));
        walker.Walk("a race with the pause window open, its clock stopped", Storage, () =>
        {
            driver = new RaceDriver(player.LoadTwinRace(TwinRace.CarOf(tier: 1))).DriveFor(2).LetGo();
            player.Tap("Pause").WaitForTarget("race_pause_quit");
            walker.Fail().WaitSeconds(Covered);
            player.Tap("race_pause_resume");
        }, () => AfterRace(driver!));
        walker.Walk("a race left from the pause window", Storage, () =>
        {
            new RaceDriver(player.LoadTwinRace(TwinRace.CarOf(tier: 1))).DriveFor(2).LetGo();
            player.Tap("Pause").WaitForTarget("race_pause_quit");
            walker.Fail().WaitSeconds(1);
        }, () => player.Tap("race_pause_quit").WaitForScene(MenuControl.SceneName));
        walker.Assert();

        void AfterRace(RaceDriver race)
        {
            race.Finish();
            player.WaitForScene(MenuControl.SceneName);
        }
    });

    /// <summary>
    /// A first start on a folder that takes no save: the age gate, the name window, and the tutorial's launches of every
    /// kind with their loading views, the hand, Mara's popups, the results and the car's delivery.
    /// </summary>
    [Fact]
    public void A_new_career_that_never_saves_leaves_the_notice_its_full_time_after_the_tutorial() => HeadlessGame.Run(player =>
    {
        var full = new UnwritableFolder(player.DataFolder, UnwritableFolder.Full);
        var walker = new Walker(player.Start());
        walker.Walk("a first start and the whole tutorial", Storage, () =>
        {
            player.WaitUntil(() => Global.initialized, "the services").FinishLoading();
            new TutorialPlayer(player).Finish();
        }, () => { }, heldFolder: full);
        walker.Assert();
    });

    /// <summary>Saves at once.</summary>
    private static void Earn(int cash)
    {
        PlayerData.AddReward(Reward.WithCash(cash));
        SaveManager.Instance.ForceSave();
    }

    /// <summary>Watches the notice frame by frame and gathers what went wrong in each case.</summary>
    private sealed class Walker
    {
        private readonly Playthrough player;
        private readonly HashSet<string> problems = [];
        private readonly List<(float Seconds, string Text)> showings = [];
        private string cover = "";
        private bool wasSeen;
        private bool isAway;
        private float lastShown;
        private SaveFailureNotice? notice;

        public Walker(Playthrough player)
        {
            this.player = player;
            player.Stepped += Watch;
        }

        // Made once the loading screen has gone, so that a walk may begin before it.
        public SaveFailureNotice Notice => notice ??= Xunit.Assert.Single(Stage.FindComponents<SaveFailureNotice>());

        /// <summary>The seconds of the notice's showing under way, or of its last.</summary>
        public float Showing => showings.Count == 0 ? 0 : showings[^1].Seconds;

        /// <summary>
        /// Runs one case: saves fail for the cause from the cover on, and once the cover has gone the notice must end on a
        /// whole showing of that cause, and the quit question must name it.
        /// </summary>
        /// <param name="heldFolder">A folder made unwritable before the case began, given back once it has ended.</param>
        public void Walk(
            string name, string cause, Action coverAndFail, Action uncover, bool isFolderFull = true, IDisposable? heldFolder = null)
        {
            (cover, wasSeen) = (name, false);
            showings.Clear();
            using (heldFolder ?? (isFolderFull ? new UnwritableFolder(player.DataFolder, UnwritableFolder.Full) : null))
            {
                coverAndFail();
                uncover();

                // A failure that has only just come in is told from the next frame on, and a screen that leaves the notice no
                // room hides it for a moment, as the panes change.
                float uncovered = Time.RealNow;
                if (!player.TryWaitUntil(() => Time.RealNow - MathF.Max(lastShown, uncovered) > 2, 30))
                    problems.Add($"{name}: still shown half a minute after the cover had gone");
                if (Preferences.IsFailing)
                    AskQuit(cause);
                else
                    problems.Add($"{name}: saves no longer failed once the cover had gone");
            }

            if (showings.Count == 0)
                problems.Add($"{name}: never seen");
            else if (MathF.Abs(Showing - SaveFailureNotice.ShowSeconds) > 0.05f || !showings[^1].Text.Contains(cause, StringComparison.Ordinal))
                problems.Add($"{name}: seen at last for {Showing:0.00} s, telling \"{showings[^1].Text}\" (showings: {string.Join(", ", showings.ConvertAll(shown => $"{shown.Seconds:0.00}"))})");
            Preferences.Delete(Ballast);
            Earn(10);
            player.WaitInRealTimeUntil(() => !Preferences.IsFailing && !Notice.IsShown, "a good write").Step(2);
            BackToHub();
        }

        public Playthrough Fail()
        {
            Earn(100);
            return player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write");
        }

        /// <summary>Opens the quit question from the hub, reads it, and closes it again.</summary>
        public void AskQuit(string cause)
        {
            BackToHub();
            player.Press(Key.Escape).Settle();
            ReadQuit(cause);
            player.Tap("quit_cancel").Settle();
        }

        /// <summary>Whether the open quit question names the cause and the folder.</summary>
        public void ReadQuit(string cause)
        {
            string? body = player.Texts.Find(text => text.StartsWith("Vantor will minimise", StringComparison.Ordinal));
            if (body is null || !body.Contains(cause, StringComparison.Ordinal) || !player.Shows(player.DataFolder))
                problems.Add($"{cover}: the quit question said \"{body}\"");
        }

        /// <summary>Minimises the window and comes back: what was seen before is not what the player sees now.</summary>
        public void Minimise(TimeSpan away)
        {
            wasSeen = false;
            player.Minimise(away);
        }

        /// <summary>Another program's window goes over the game's, which runs on behind it.</summary>
        public void LoseFocus()
        {
            isAway = true;
            player.World.SetFocus(false);
        }

        public void RegainFocus()
        {
            player.World.SetFocus(true);
            isAway = false;
        }

        public void ReadyAdvert() => player.WaitInRealTimeUntil(AdManager.Instance.IsRewardedVideoReady, "a video");

        public void CloseAdvert()
        {
            if (SystemDialog.Current is null)
                problems.Add($"{cover}: no advert was open");
            player.Press(Key.Escape).WaitUntil(() => SystemDialog.Current is null, "the advert to close");
        }

        /// <summary>Back from whatever window or pane is open to the hub.</summary>
        public void BackToHub() => player.WaitUntil(
            () =>
            {
                if (player.CanTap("MainPane/Race"))
                    return true;
                _ = player.TryTap("quit_cancel") || player.TryTap("PurchaseSheet/Cancel") || player.TryTap("DeliveryWindow/Wait")
                    || player.TryTap("CreditsWindow/close") || player.TryTap("ResultsPane/Skip") || player.TryTap("Collect")
                    || player.TryDismiss() || player.TryTap("InfoBar/Back");
                return false;
            },
            "the hub");

        public void Expect(bool condition, string problem)
        {
            if (!condition)
                problems.Add($"{cover}: {problem}");
        }

        public void Assert() => Xunit.Assert.True(problems.Count == 0, string.Join('\n', problems));

        private void Watch()
        {
            if (notice is null && !Global.lateInitialized)
                return;
            bool isSeen = Notice.IsSeen;
            if (Notice.IsShown)
                lastShown = Time.RealNow;
            if (isSeen && (!Notice.IsShown || RaceControl.Instance is not null || isAway))
                problems.Add($"{cover}: counted as seen while hidden, in a race or with the window away");
            // A new cause told while the notice is seen is a showing of its own.
            if (isSeen && (!wasSeen || showings[^1].Text != Notice.causeText.Display.Text))
                showings.Add((0, Notice.causeText.Display.Text));
            if (isSeen)
                showings[^1] = (showings[^1].Seconds + Time.RealDelta, showings[^1].Text);
            wasSeen = isSeen;
        }
    }
}
