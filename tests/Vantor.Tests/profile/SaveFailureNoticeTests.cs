using System.Reflection;
using Vantor.Tools.Screenshots;

namespace Vantor.Tests;

public sealed class SaveFailureNoticeTests
{
    private const string Storage = "the data folder is full or read-only";
    private const string Unreadable = "your saved career can't be read";
    private const string TooLarge = "too large to store";
    private const string NameTooLong = "too long for the system";
    private const string FixedCopy = "protected against changes";
    private const string Ballast = "ballast";

    // A sentence, not a column.
    private const int MostLines = 3;

    private static readonly string[] Causes = [Storage, Unreadable, TooLarge, NameTooLong, FixedCopy];

    public enum Trouble
    {
        FullFolder,
        ReadOnlyFolder,
        UnreadableCopies,
        CareerTooLarge,

        /// <summary>The newest copy and its previous one may not be changed, in a folder that takes new files.</summary>
        FixedCopies,

        /// <summary>A data folder whose path leaves room for the career's name, but not for its draft's.</summary>
        DraftNameTooLong,
    }

    [Theory]
    [InlineData(Trouble.FullFolder, Storage)]
    [InlineData(Trouble.ReadOnlyFolder, Storage)]
    [InlineData(Trouble.UnreadableCopies, Unreadable)]
    [InlineData(Trouble.CareerTooLarge, TooLarge)]
    [InlineData(Trouble.FixedCopies, FixedCopy)]
    [InlineData(Trouble.DraftNameTooLong, NameTooLong)]
    public void The_notice_and_the_quit_question_say_what_keeps_progress_from_being_saved(Trouble trouble, string cause)
    {
        using var game = trouble == Trouble.DraftNameTooLong
            ? new HeadlessGame(new() { DataSubfolder = SubfolderOfLength(4078) })
            : HeadlessGame.AfterTutorial().Close();
        string file = Path.Combine(game.DataFolder, PreferenceFile.FileName);
        using IDisposable? folder = trouble switch
        {
            Trouble.FullFolder => new UnwritableFolder(game.DataFolder, UnwritableFolder.Full),
            Trouble.ReadOnlyFolder => new UnwritableFolder(game.DataFolder, UnwritableFolder.ReadOnly),
            Trouble.UnreadableCopies => new UnreadableFiles(file, file + ".previous"),
            Trouble.FixedCopies => new ImmutableFiles(file, file + ".previous"),
            _ => null,
        };
        if (trouble == Trouble.DraftNameTooLong)
        {
            Assert.Equal(4078, game.DataFolder.Length);
            Assert.True((file.Length, DataFolderFile.DraftOf(file).Length) is ( < 4096, >= 4096));
        }

        game.Play(player =>
        {
            // A start on copies that can't be read refuses every save of the run, from the first, and the notice tells
            // of it as the game loads.
            player.StartAfterTutorial();
            if (trouble == Trouble.CareerTooLarge)
                Preferences.SetString(Ballast, new string('x', (int)PreferenceFile.LargestBytes));
            if (trouble != Trouble.UnreadableCopies)
                Earn(100);
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Step(2);
            Assert.Equal(cause, Told(player.Texts, "Your progress can't be saved"));

            // A path longer than the window has room for shows its beginning and its end.
            player.WaitSeconds(SaveFailureNotice.ShowSeconds).Press(Key.Escape).Settle();
            string named = trouble == Trouble.DraftNameTooLong ? player.DataFolder[^40..] : player.DataFolder;
            Assert.Equal((cause, true), (Told(player.Texts, "Vantor will minimise"), player.Shows(named)));
        });
    }

    /// <summary>
    /// A previous copy that may not be removed is left as it is, and every save goes on without it: a reward is on disk at
    /// once, and the player is told nothing, since nothing is lost.
    /// </summary>
    [Fact]
    public void A_previous_copy_that_may_not_be_removed_keeps_no_reward_from_the_disk()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player => Earn(1)).Close();
        string file = Path.Combine(game.DataFolder, PreferenceFile.FileName);
        Assert.True(File.Exists(file + ".previous"));
        using var previous = new ImmutableFiles(file + ".previous");
        int cash = game.Read(player =>
        {
            player.StartToMenu();
            Earn(100);
            player.WaitInRealTimeUntil(() => !File.Exists(DataFolderFile.DraftOf(file)), "the write").Step(2);
            Assert.False(Preferences.IsFailing);
            Assert.False(player.Shows("Your progress can't be saved"));
            return PlayerData.Cash;
        });

        game.Kill();
        Assert.Equal(cash, game.Read(player =>
        {
            player.StartToMenu();
            return PlayerData.Cash;
        }));
    }

    /// <summary>A subfolder of the temporary folder that makes a data folder of the length, in names as long as the system takes.</summary>
    private static string SubfolderOfLength(int length)
    {
        int room = length - Path.Combine(Path.GetTempPath(), "vantor-123456").Length - 1;
        string folder = "";
        while (folder.Length < room)
            folder = Path.Combine(folder, new string('v', Math.Min(255, room - folder.Length - (folder.Length > 0 ? 1 : 0))));
        return folder;
    }

    [Fact]
    public void A_failure_that_changes_its_cause_while_the_notice_and_the_question_show_is_told_anew()
    {
        using var game = HeadlessGame.AfterTutorial();
        game.Play(player =>
        {
            using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
            {
                Earn(100);
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Press(Key.Escape).Settle();
                Assert.Equal((Storage, Storage), (Told(player.Texts, "Your progress"), Told(player.Texts, "Vantor will")));
            }

            Preferences.SetString(Ballast, new string('x', (int)PreferenceFile.LargestBytes));
            Earn(10);
            player.WaitInRealTimeUntil(() => Preferences.Failure == SaveFailure.TooLarge, "a career too large").Step(2);
            Assert.Equal((TooLarge, TooLarge), (Told(player.Texts, "Your progress"), Told(player.Texts, "Vantor will")));

            Preferences.Delete(Ballast);
            Earn(10);
            player.WaitInRealTimeUntil(() => !Preferences.IsFailing, "a good write").Step(2);
            Assert.True(player.Shows("Your progress is saved."));
        });
    }

    /// <summary>
    /// Every cover that the game has for the notice, each while a save fails: the race after a launch from the map and after
    /// a restart from the pause window (with their loading views), each screen of the platform's stand-ins, a popup, the
    /// level-up (which leaves the notice no room), and a new cause after the first was told. Once the cover has gone, and
    /// while saves still fail, the notice is seen for its whole time, with nothing over it.
    /// </summary>
    [Fact]
    public void Whatever_hid_the_notice_it_is_seen_on_top_for_its_full_time_once_that_has_gone() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial(() => PlayerData.DebugSet(cash: 250_000, premium: 400));
        SaveFailureNotice notice = Assert.Single(Stage.FindComponents<SaveFailureNotice>());
        const float Covered = SaveFailureNotice.ShowSeconds + 1;
        HashSet<string> problems = [];

        // The platform's screens are those of its stand-ins that load a template, each with the ways the game opens it.
        (string Name, string Template, Action Open)[] platformScreens =
        [
            ("the achievements", IAccountScreen.TemplatePath, GameServices.ShowAchievements),
            ("the leaderboards", IAccountScreen.TemplatePath, GameServices.ShowLeaderboards),
            ("the store's sheet", IPurchaseSheet.TemplatePath, () => StoreManager.Instance.PurchaseItem(ShopData.UnlimitedFuelId)),
            ("an advert", IAdCard.TemplatePath, () => AdManager.Instance.ShowRewardedVideo()),
        ];
        Assert.Equal(
            typeof(IAdCard).Assembly.GetTypes()
                .Select(type => type.GetField(nameof(IAdCard.TemplatePath))?.GetRawConstantValue())
                .OfType<string>().Order(),
            platformScreens.Select(screen => screen.Template).Distinct().Order());
        player.WaitInRealTimeUntil(AdManager.Instance.IsRewardedVideoReady, "a video");
        foreach ((string name, string template, Action open) in platformScreens)
        {
            Walk(name, () =>
            {
                open();
                Assert.Equal(Path.GetFileName(template), SystemDialog.Current?.Owner.Name);
                Fail().WaitSeconds(Covered);
            }, () => player.Press(Key.Escape).WaitUntil(() => SystemDialog.Current is null, $"{name} to close"));
        }

        Walk("Mara's popup", () =>
        {
            CharacterPrompt.Suggest(GameConstants.CharAgent, "popup_consecutive_losses", "popup_sure", () => { });
            Fail().WaitSeconds(1);
        }, () => player.Tap("popup_sure"));
        Walk("the level-up", () =>
        {
            Fail().WaitUntil(() => notice.IsSeen, "the notice").WaitSeconds(1);
            PlayerData.AddExp(PlayerData.NextLevelXP());
            MenuControl.Current.AwardPendingLevels();
            player.WaitSeconds(Covered);
            Assert.False(notice.IsShown, "The level-up left the notice room");
        }, () => player.Tap("level_up_collect"));
        Walk("a new cause", () =>
        {
            using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
                Fail().WaitUntil(() => notice.IsSeen, "the first cause").WaitUntil(() => !notice.IsShown, "its time to end");
            Preferences.SetString(Ballast, new string('x', (int)PreferenceFile.LargestBytes));
            Earn(10);
            player.WaitInRealTimeUntil(() => Preferences.Failure == SaveFailure.TooLarge, "a career too large");
        }, () => { }, isFolderFull: false);

        RaceDriver? driver = null;
        Walk("the race launched from the map", () =>
        {
            player.Tap("MainPane/Race").Tap("MapPane/Race");
            driver = new RaceDriver(player);
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "the launch's save to fail");
        }, () => driver!.Finish());
        // The notice's time may outlast the results' boxes, and with them the button that skips them.
        if (player.WaitForScene(MenuControl.SceneName).CanTap("ResultsPane/Skip"))
            player.Tap("ResultsPane/Skip");
        player.Insist("Collect").Insist("MainPane/Race");
        player.LoadRace(RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0]);
        driver = new RaceDriver(player).DriveFor(2).LetGo();
        Walk("the race restarted from the pause window", () =>
        {
            // The restart spends fuel, which is saved at once here, as a loss of focus would save it, over the loading view.
            player.Tap("Pause").Tap("Main/race_pause_restart").Tap("ConfirmRestart/race_pause_restart");
            SaveManager.Instance.ForceSave();
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "the restart's save to fail");
            driver = new RaceDriver(player);
        }, () => driver!.Finish());
        Assert.True(problems.Count == 0, string.Join('\n', problems));

        // Saves fail from the cover on, and still fail when it goes. The notice's last showing is the one that counts: it
        // may follow a glimpse over a loading view, or begin over a popup that leaves it room.
        void Walk(string cover, Action coverAndFail, Action uncover, bool isFolderFull = true)
        {
            float showing = 0, lastSeen = float.NegativeInfinity;
            void Watch()
            {
                if (!notice.IsSeen)
                    return;
                if ((notice.IsShown, SystemDialog.Current, RaceControl.Instance) != (true, null, null))
                    problems.Add($"{cover}: counted as seen under a screen of the platform or in a race");
                showing = lastSeen >= Time.RealNow - Time.RealDelta - 0.001f ? showing + Time.RealDelta : Time.RealDelta;
                lastSeen = Time.RealNow;
            }

            player.Stepped += Watch;
            using (isFolderFull ? new UnwritableFolder(player.DataFolder, UnwritableFolder.Full) : null)
            {
                coverAndFail();
                uncover();
                float uncovered = Time.RealNow;
                if (!player.TryWaitUntil(() => lastSeen > uncovered && Time.RealNow - lastSeen > 1, 30))
                    problems.Add($"{cover}: not seen once it had gone");
            }

            player.Stepped -= Watch;
            if (MathF.Abs(showing - SaveFailureNotice.ShowSeconds) > 0.05f)
                problems.Add($"{cover}: seen for {showing:0.00} s at last");
            Preferences.Delete(Ballast);
            Earn(10);
            player.WaitInRealTimeUntil(() => !Preferences.IsFailing && !notice.IsShown, "a good write").Step(2);
        }

        Playthrough Fail()
        {
            Earn(100);
            return player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write");
        }
    });

    /// <summary>
    /// Every screen of the menu, every window it keeps, the quit question, the level-up and every popup, each opened over the
    /// notice while it is seen on the hub (the delivery window over the dealer): the notice moves or hides in the frame
    /// that they come under it, so that in no frame is it counted as seen while it lies over what they show.
    /// </summary>
    [Fact]
    public void Whatever_opens_under_the_notice_moves_it_or_hides_it_in_that_very_frame() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial(() => PlayerData.DebugSet(cash: 2_500_000, premium: 4000));
        SaveFailureNotice notice = Assert.Single(Stage.FindComponents<SaveFailureNotice>());
        MenuControl menu = MenuControl.Current;
        HashSet<string> problems = [];
        string cover = "";
        player.Stepped += Watch;

        Over("the quit question", () => player.Press(Key.Escape), () => player.Tap("quit_cancel"));
        foreach (PaneType pane in menu.panes.Keys.Where(pane => pane != PaneType.Main))
            Over($"the {pane} screen", () => menu.ShowPane(pane), () => menu.GoBackTo(PaneType.Main));
        Over("the level-up", () =>
        {
            PlayerData.AddExp(PlayerData.NextLevelXP());
            menu.AwardPendingLevels();
        }, () => player.Tap("level_up_collect"));

        // The menu's windows are its fields of a window's type, each opened as the game opens it; the delivery window comes
        // over the dealer, where a car is bought.
        Dictionary<string, Action> windows = new()
        {
            [nameof(menu.deliveryWindow)] = () => player.Tap("MainPane/Dealer").Insist("Browse").StepTo("3").Tap("NextPaint")
                .Tap("DealerPane/Buy").Tap("popup_buy"),
            [nameof(menu.initialNameWindow)] = menu.initialNameWindow.Show,
            [nameof(menu.quickUpgradesWindow)] = () => menu.ShowQuickUpgrades(reqRating: 400, targetTime: 12_000, tier: 1),
            [nameof(menu.rankingWindow)] = menu.ShowRanking,
            [nameof(menu.rankingWindowMultiplayer)] = () =>
            {
                menu.rankingWindowMultiplayer.SetForTier(1, true);
                menu.rankingWindowMultiplayer.Show();
            },
            [nameof(menu.starterPackWindow)] = () =>
            {
                PromotionManager.Instance.GetNewStarterPack(refreshTime: true, bypassNew: true);
                menu.starterPackWindow.ShowForCurrent();
            },
            [nameof(menu.notifPromptWindow)] = () => menu.notifPromptWindow.ShowFor(Notifications.Place.Fuel),
            [nameof(menu.creditsWindow)] = menu.creditsWindow.Show,
            [nameof(menu.raterWindow)] = menu.raterWindow.Show,
            [nameof(menu.rater2Window)] = menu.rater2Window.Show,
        };
        FieldInfo[] windowFields = [.. typeof(MenuControl).GetFields().Where(field => field.FieldType.IsAssignableTo(typeof(Window)))];
        Assert.Equal(windowFields.Select(field => field.Name).Order(), windows.Keys.Order());
        foreach (FieldInfo field in windowFields)
        {
            var window = (Window)field.GetValue(menu)!;
            Over($"the window {field.Name}", windows[field.Name], window.Hide);
        }

        foreach ((string name, Action open) in PopupsTour.Popups)
            Over($"the popup {name}", open, () => player.Press(Key.Escape));
        Assert.True(problems.Count == 0, string.Join('\n', problems));

        void Watch()
        {
            if (!notice.IsSeen)
                return;
            foreach (string problem in LayoutProblems.OnScreen())
            {
                if (problem.StartsWith("covered by an overlay", StringComparison.Ordinal))
                    problems.Add($"{cover}: seen over what it shows: {problem}");
            }
        }

        // The notice is seen before the cover opens, in the frames of the opening, and for a while after.
        void Over(string name, Action open, Action close)
        {
            cover = name;
            using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
            {
                Earn(100);
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write");
                player.WaitUntil(() => notice.IsSeen, $"the notice before {name}");
                open();
                player.WaitSeconds(0.6f);
                close();
                player.Settle();
            }

            // Back from the screen under the cover, and from what the cover left up, as leaving an offer asks whether to give it up.
            player.WaitUntil(
                () =>
                {
                    if (player.CanTap("MainPane/Race"))
                        return true;
                    _ = player.TryDismiss() || player.TryTap("InfoBar/Back");
                    return false;
                },
                "the hub");
            Earn(10);
            player.WaitInRealTimeUntil(() => !Preferences.IsFailing && !notice.IsShown, "a good write").Step(2);
        }
    });

    /// <summary>Two languages, at 16:9 and 4:3.</summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "en", 1280, 720 },
        { "de", 1024, 768 },
        { "de", 1280, 720 },
        { "en", 1024, 768 },
    };

    /// <summary>
    /// On every screen of the walk, with the cause that fails and with the longest, the layout check finds nothing of the
    /// screen under the notice, and the notice is a sentence of a few lines at its full size. A screen that has no room
    /// for it keeps it waiting; those that must have room say so.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_notice_covers_no_text_button_or_picture_that_shows_something_reads_as_a_sentence_and_waits_for_the_race(
        string language, int width, int height)
    {
        var options = new PlaythroughOptions { Locale = language, Width = width, Height = height };
        HeadlessGame.Run(
            player =>
            {
                player.StartAfterTutorial(() => PlayerData.DebugSet(cash: 250_000, premium: 400));
                SaveFailureNotice notice = Assert.Single(Stage.FindComponents<SaveFailureNotice>());
                TextRenderer words = notice.causeText.Display;
                HashSet<string> problems = [];
                FailOn("the hub", hasRoom: true);
                player.Tap("MainPane/Upgrades").WaitSeconds(0.5f);
                FailOn("the upgrades");
                player.Tap("InfoBar/Back").Tap("MainPane/Dealer").WaitSeconds(0.5f);
                FailOn("the dealer's tip", hasRoom: true);
                player.Tap("popup_no_thanks").WaitSeconds(0.5f);
                FailOn("the dealer", hasRoom: true);
                player.Tap("InfoBar/Back").Tap("MainPane/Race").WaitSeconds(0.5f);
                FailOn("the map");
                player.Tap("Tier1/Mechanic").WaitSeconds(0.5f);
                FailOn("the mechanic");
                player.Tap("InfoBar/Shop").WaitSeconds(0.5f);
                FailOn("the shop", hasRoom: true);
                player.Tap("Front/Cash").WaitSeconds(0.5f);
                FailOn("the cash packs");
                player.Press(Key.Escape).Tap("Front/Gold").WaitSeconds(0.5f);
                FailOn("the gold packs");
                player.Press(Key.Escape).Tap("InfoBar/Back").Tap("InfoBar/Back").Tap("InfoBar/Back");
                CharacterPrompt.Suggest(GameConstants.CharAgent, "popup_consecutive_losses", "popup_sure", () => { });
                player.WaitSeconds(0.5f);
                FailOn("Mara's popup", hasRoom: true);
                player.Tap("popup_sure");
                Assert.True(problems.Count == 0, string.Join('\n', problems));

                player.LoadTwinRace(TwinRace.CarOf(tier: 1));
                var driver = new RaceDriver(player);
                using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
                {
                    driver.DriveFor(4);
                    Earn(100);
                    driver.DriveUntil(() => notice.message.IsActive);
                    Assert.False(notice.message.IsActive, "The notice was drawn while the race ran");
                    driver.Finish();
                    player.WaitInRealTimeUntil(() => notice.IsShown, "the notice after the race");
                    Check("after the race");
                }

                Assert.True(problems.Count == 0, string.Join('\n', problems));

                void FailOn(string screen, bool hasRoom = false)
                {
                    using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
                    {
                        Earn(100);
                        player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Step();
                        if (hasRoom)
                            player.WaitInRealTimeUntil(() => notice.IsShown, $"the notice on {screen}");
                        Check(screen);
                        foreach (string cause in (string[])[SaveFailureNotice.SavedByOtherCopyId, SaveFailureNotice.NoLockId])
                        {
                            // New words look for a place of their own at once.
                            notice.causeText.Refresh(cause);
                            player.Step();
                            Check($"{screen} ({cause})");
                        }

                        notice.causeText.Refresh(SaveFailureNotice.StorageId);
                    }

                    Earn(10);
                    player.WaitInRealTimeUntil(() => !Preferences.IsFailing && !notice.IsShown, "a good write");
                }

                void Check(string screen)
                {
                    problems.UnionWith(LayoutProblems.OnScreen().Select(problem => $"{screen}: {problem}"));
                    if (notice.IsShown && (words.LineCount > MostLines || words.ShownFontSize < words.FontSize))
                        problems.Add($"{screen}: the notice in {words.LineCount} lines at {words.ShownFontSize} of {words.FontSize}");
                }
            },
            options);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_cause_is_told_whole_at_its_full_size_inside_the_notice(string language, int width, int height)
    {
        var options = new PlaythroughOptions { Locale = language, Width = width, Height = height };
        HeadlessGame.Run(
            player =>
            {
                player.StartAfterTutorial();
                SaveFailureNotice notice = Assert.Single(Stage.FindComponents<SaveFailureNotice>());
                TextRenderer cause = notice.causeText.Display;
                SpriteRenderer panel = notice.message.GetInChildren<SpriteRenderer>()!;
                using var folder = new UnwritableFolder(player.DataFolder, UnwritableFolder.Full);
                Earn(100);
                player.WaitInRealTimeUntil(() => notice.IsShown, "the notice");
                // Every cause that the game can tell, each in words of its own.
                SaveFailure[] failures = [.. Enum.GetValues<SaveFailure>().Where(failure => failure != SaveFailure.None)];
                string[] causes = [.. failures.Select(SaveFailureNotice.TextOf)];
                string[] bodies = [.. failures.Select(QuitQuestion.TextOf)];
                foreach (string[] ids in (string[][])[causes, bodies])
                {
                    Assert.All(ids, id => Assert.True(LocalizationManager.Has(id), $"{id} in {language}"));
                    Assert.Equal(ids.Length, ids.Select(id => LocalizationManager.GetText(id)).Distinct().Count());
                }

                foreach (string id in causes)
                {
                    notice.causeText.Refresh(id);
                    player.WaitSeconds(0.1f);
                    Bounds words = cause.WorldBounds, plate = panel.WorldBounds;
                    Assert.True(
                        (cause.Overflows, cause.ShownFontSize == cause.FontSize, words.Min.Y > plate.Min.Y, words.Max.Y < plate.Max.Y)
                            == (false, true, true, true),
                        $"{id}: {cause.ShownFontSize} in {cause.LineCount} lines, from {words.Min.Y} to {words.Max.Y} on a panel from {plate.Min.Y} to {plate.Max.Y}");
                }

                player.Press(Key.Escape).Settle();
                LocalizedLabel body = Assert.Single(Stage.FindComponents<QuitQuestion>()).body;
                foreach (string id in bodies)
                {
                    body.Refresh(id);
                    Assert.False(body.Display.Overflows, $"{id}: {body.text}");
                }
            },
            options);
    }

    /// <summary>Which cause the one text that begins so names; null when it names none.</summary>
    /// <summary>The car is what a screen that shows one is for: the notice finds its place off the car's body.</summary>
    [Fact]
    public void The_notice_keeps_off_the_cars_on_the_hub_the_dealer_and_the_results() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        SaveFailureNotice notice = Assert.Single(Stage.FindComponents<SaveFailureNotice>());
        List<string> problems = [];
        using var full = new UnwritableFolder(player.DataFolder, UnwritableFolder.Full);
        foreach ((string screen, Action open) in new (string, Action)[]
        {
            ("the hub", () => { }),
            ("the dealer", () => player.Tap("MainPane/Dealer")),
            ("the results", () => player.ReturnFromRace(RaceManager.Instance.GetTierData(1).zoneRaceGroup.GetCurrentRace())),
        })
        {
            open();
            Earn(100);
            player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").WaitUntil(() => notice.IsSeen, "the notice");
            Rect panel = OnScreen(notice.message.GetInChildren<SpriteRenderer>()!);
            foreach (CarModelColorDecal car in Stage.FindComponents<CarModelColorDecal>())
            {
                if (car.IsActiveAndEnabled && OnScreen(car.bodyRenderer) is var body && Overlap(body, panel))
                    problems.Add($"{screen}: the notice at {panel} lies over the car {car.Owner.Name} at {body}");
            }

            Preferences.Delete(Ballast);
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    });

    private static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>In the screen's pixels, as the last camera that sees it draws it.</summary>
    private static Rect OnScreen(Renderer drawn)
    {
        List<Camera> cameras = [];
        Camera.CollectEnabled(cameras);
        Camera camera = cameras.Last(camera => camera.Target is null && (camera.Sees & drawn.Owner.Layer) != 0);
        Bounds bounds = drawn.WorldBounds;
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector2 pixel = camera.WorldToScreen(new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z)).AsVector2();
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        return Rect.Between(min, max);
    }

    private static string? Told(List<string> texts, string beginning)
    {
        string text = Assert.Single(texts, shown => shown.StartsWith(beginning, StringComparison.Ordinal));
        return Array.Find(Causes, cause => text.Contains(cause, StringComparison.Ordinal));
    }

    /// <summary>Saves at once.</summary>
    private static void Earn(int cash)
    {
        PlayerData.AddReward(Reward.WithCash(cash));
        SaveManager.Instance.ForceSave();
    }
}
