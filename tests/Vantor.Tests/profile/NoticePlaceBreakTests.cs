/*
 * Walks a headless game through the garage, the paint bars, the dealer, the hub's panes or the
 * popups, and on each screen fails a save to see where the notice lands. A row of Walks picks the
 * route, the language and the screen size, and one switch holds the routes. At each stop FailOn
 * fills the data folder, earns cash to force a write, and has Check judge the screen under every
 * cause's text. It then lets a write succeed, so the next stop starts with no failure and no
 * notice. Problems gather in one set that is asserted after the walk.
 */
using Vantor.Content.Menu;
using Vantor.Tools.Screenshots;

namespace Vantor.Tests;

/// <summary>
/// The notice that a failed save brings by itself, on the screens beyond the hub, in shapes and languages of their own, with
/// every cause.
/// </summary>
public sealed class NoticePlaceBreakTests
{
    /// <summary>
    /// Three lines still pass; a fourth is reported, even at full size.
    /// </summary>
    private const int MostLines = 3;

    /// <summary>
    /// Built from the enum, so a new failure cause joins every walk by itself; None is left out
    /// because it is no failure.
    /// </summary>
    private static readonly string[] CauseIds =
        [.. Enum.GetValues<SaveFailure>().Where(cause => cause != SaveFailure.None).Select(SaveFailureNotice.TextOf)];

    /// <summary>Each walk in a language and a shape of its own; no walk here is one of the notice's own test.</summary>
    public static TheoryData<string, string, int, int> Walks => new()
    {
        { "garage", "es", 1024, 768 },
        { "garage", "ru", 2560, 1080 },
        { "customize", "ru", 1280, 720 },
        { "customize", "es", 1280, 1024 },
        { "dealer", "es", 1280, 720 },
        { "dealer", "ru", 1024, 768 },
        { "hub", "ru", 1280, 1024 },
        { "hub", "en", 640, 360 },
        { "popups", "de", 2560, 1080 },
        { "popups", "es", 1024, 768 },
    };

    /// <summary>
    /// The walk goes on past a layout problem, so one run lists the problems of all its screens.
    /// The taps depend on each other: each starts from the screen that the one before it left open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void On_every_screen_the_notice_covers_nothing_that_tells_the_player_something_and_reads_as_a_sentence(
        string walk, string language, int width, int height)
    {
        var options = new PlaythroughOptions { Locale = language, Width = width, Height = height };
        HeadlessGame.Run(
            player =>
            {
                // The career is set up here, before the notice and the menu are looked up. The
                // starter pack and the calendar's count are set only for the walks that open them.
                player.StartAfterTutorial(() =>
                {
                    PlayerData.DebugSet(cash: 250_000, premium: 400);
                    if (walk == "popups")
                        PromotionManager.Instance.GetNewStarterPack(refreshTime: true, bypassNew: true);
                    if (walk == "hub")
                        SaveManager.Instance.SetInt(DailyCalendarPane.CollectedKey, 9);
                }, carId: walk == "customize" ? "13" : "1");
                SaveFailureNotice notice = Assert.Single(Stage.FindComponents<SaveFailureNotice>());
                TextRenderer words = notice.causeText.Display;
                // A set, so a problem found twice under the same screen and cause is listed once.
                HashSet<string> problems = [];
                MenuControl menu = MenuControl.Current;
                switch (walk)
                {
                    case "garage":
                        player.Tap("MainPane/Garage").WaitSeconds(0.5f);
                        FailOn("the garage");
                        player.Tap("Cars/Next").WaitSeconds(0.3f);
                        FailOn("the garage's next car");
                        player.Tap("Tiers/Next").WaitSeconds(0.3f);
                        FailOn("the garage's next tier");
                        break;
                    case "customize":
                        player.Tap("MainPane/Customize").WaitSeconds(1);
                        FailOn("the paint bar");
                        player.Tap("Paint/Previous").Tap("Decal/Previous").WaitSeconds(0.5f);
                        FailOn("the decal bar");
                        player.Tap("InfoBar/Back");
                        // Bought from the hub, between two visits to the customize pane, so the
                        // kit bar is judged on a later visit than the paint and decal bars.
                        CarManager.Instance.BuyCar("21", skipDelivery: true, colorId: 0);
                        player.Tap("MainPane/Customize").WaitSeconds(1).Tap("BodyKit/Previous").WaitSeconds(0.5f);
                        FailOn("the kit bar");
                        player.Tap("CustomizeCarPane/Plate").Type("HARBOUR").WaitSeconds(0.5f);
                        FailOn("the plate window");
                        player.Tap("PlateWindow/Confirm").WaitSeconds(0.5f);
                        FailOn("the plate's price");
                        break;
                    case "dealer":
                        player.Tap("MainPane/Dealer").WaitSeconds(0.5f).Tap("popup_no_thanks").WaitSeconds(0.3f);
                        player.Tap("T2").WaitSeconds(1).Tap("Browse").WaitSeconds(0.5f);
                        FailOn("the dealer's car list");
                        // Set straight on the pane and without its animation, so the list need not
                        // be tapped through to this car.
                        menu.dealerPane.SetForSpecificCar("3", anim: false);
                        player.WaitSeconds(0.3f);
                        FailOn("the dealer's car");
                        player.Tap("DealerPane/Buy").Tap("popup_buy").WaitSeconds(0.5f);
                        FailOn("the delivery window");
                        player.Press(Key.Escape).WaitSeconds(0.3f);
                        menu.dealerPane.SetForSpecialPromo();
                        player.WaitSeconds(0.3f);
                        FailOn("the boss car");
                        break;
                    case "hub":
                        FailOn("the hub");
                        player.MoveClock(TimeSpan.FromDays(1)).Tap("MainPane/Calendar").WaitSeconds(0.6f);
                        FailOn("the calendar");
                        player.Tap("DailyCalendarPane/Claim").Tap("Day31").WaitSeconds(1);
                        FailOn("the calendar's prize car");
                        player.Tap("InfoBar/Back").Tap("MainPane/Daily").WaitSeconds(0.5f);
                        FailOn("the daily races");
                        player.Tap("InfoBar/Back").Tap("MainPane/Profile").WaitSeconds(0.5f);
                        FailOn("the profile");
                        player.Tap("InfoBar/Back").Tap("MainPane/Options").WaitSeconds(0.5f);
                        FailOn("the options");
                        player.Tap("options_credits").WaitSeconds(0.5f);
                        FailOn("the credits");
                        break;
                    default:
                        player.Tap("MainPane/StarterPack").WaitSeconds(0.3f);
                        FailOn("the starter pack");
                        player.Tap("StarterPackWindow/Close");
                        // Each popup is judged and then dismissed with Escape before the next
                        // opens, so that they don't pile up.
                        foreach ((string name, Action open) in PopupsTour.Popups)
                        {
                            open();
                            player.WaitSeconds(0.3f);
                            FailOn("the popup " + name);
                            player.Press(Key.Escape).WaitSeconds(0.3f);
                        }

                        // The experience has to be added first: the menu then awards the level
                        // that it made pending.
                        PlayerData.AddExp(PlayerData.NextLevelXP());
                        menu.AwardPendingLevels();
                        player.WaitSeconds(1.5f);
                        FailOn("the level-up");
                        break;
                }

                Assert.True(problems.Count == 0, string.Join('\n', problems));

                void FailOn(string screen)
                {
                    // The folder is full only inside this block. It must be writable again before
                    // the small reward below, or the wait for a good write would run out.
                    using (new UnwritableFolder(player.DataFolder, UnwritableFolder.Full))
                    {
                        Earn(100);
                        player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Step();
                        // A notice that doesn't come within 1.5 seconds does not end the walk;
                        // Check still looks for covered things then, and skips the text's size.
                        player.TryWaitUntil(() => notice.IsShown, 1.5f);
                        foreach (string cause in CauseIds)
                        {
                            // One failed write serves for all causes: only the text is swapped,
                            // and two frames pass before it is judged.
                            notice.causeText.Refresh(cause);
                            player.Step(2);
                            Check($"{screen} ({cause})");
                        }

                        // Puts the storage text back, so that the last cause tried doesn't stay on
                        // the notice.
                        notice.causeText.Refresh(SaveFailureNotice.StorageId);
                    }

                    // Both conditions count: writes must succeed again and the notice must be
                    // gone, or the next screen would be judged with this one's notice.
                    Earn(10);
                    player.WaitInRealTimeUntil(() => !Preferences.IsFailing && !notice.IsShown, "a good write");
                }

                void Check(string screen)
                {
                    // Other layout problems are dropped here. The prefix has to match the wording
                    // that LayoutProblems gives a covered item.
                    problems.UnionWith(LayoutProblems.OnScreen()
                        .Where(problem => problem.StartsWith("covered by an overlay", StringComparison.Ordinal))
                        .Select(problem => $"{screen}: {problem}"));
                    if (!notice.IsShown)
                        return;
                    // Text that shrank to fit is reported as well: two lines at less than the set
                    // size fail, three at the full size pass.
                    if (words.LineCount > MostLines || words.ShownFontSize < words.FontSize)
                        problems.Add($"{screen}: the notice in {words.LineCount} lines at {words.ShownFontSize} of {words.FontSize}");
                }
            },
            options);
    }

    /// <summary>Saves at once.</summary>
    private static void Earn(int cash)
    {
        PlayerData.AddReward(Reward.WithCash(cash));
        // The outcome isn't known when this returns, so callers wait in real time on
        // Preferences.IsFailing.
        SaveManager.Instance.ForceSave();
    }
}
