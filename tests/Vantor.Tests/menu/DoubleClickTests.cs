using static Vantor.Tests.AnswerTests;
using static Vantor.Tests.CareerScripts;
using static Vantor.Tests.MenuScripts;

namespace Vantor.Tests;

/// <summary>A double click is one intention: its second click acts on nothing that its first brought under the finger.</summary>
public sealed class DoubleClickTests
{
    /// <summary>The earliest that a hurried player's second click comes.</summary>
    private const float ShortestGapSeconds = 0.2f;

    public static TheoryData<string> ThingNames => AnswerTests.ThingNames;

    /// <summary>
    /// The second click after the hub's or the customize screen's Race, which opens the map with its Race under the finger:
    /// how long after the first it comes down, how far from it in interface units, and whether it launches the race.
    /// </summary>
    public static TheoryData<string, float, float, bool> SecondClicks => new()
    {
        { "MainPane/Race", 0.2f, 0, false },
        { "MainPane/Race", 0.3f, 0, false },
        { "MainPane/Race", 0.3f, 10, false },
        { "MainPane/Race", 0.3f, 40, true },
        { "MainPane/Race", 0.6f, 0, true },
        { "CustomizeCarPane/Race", 0.25f, 0, false },
        { "CustomizeCarPane/Race", 0.3f, 40, true },
        { "CustomizeCarPane/Race", 0.6f, 0, true },
    };

    [Theory]
    [MemberData(nameof(ThingNames))]
    public void The_second_click_of_a_double_click_acts_on_nothing_that_the_first_brought_under_it(string thing)
    {
        List<Clicks> walked = [];
        List<string>? left = null;

        // A click may move the menu on for good (the map stays on another tier): what it took out of reach gets a launch of
        // its own.
        while (left is not { Count: 0 })
        {
            List<string>? buttons = left;
            List<string> unreached = [];
            HeadlessGame.Run(game =>
            {
                Start(game);
                foreach (string button in buttons ?? ButtonsOf(game, Things[thing]))
                {
                    Open(game, Things[thing]);
                    if (DoubleClick(game, button) is { } clicks)
                    {
                        walked.Add(clicks);
                    }
                    else
                    {
                        unreached.Add(button);
                    }

                    Reset(game);
                }
            });
            Assert.True(buttons is null || unreached.Count < buttons.Count, $"Out of reach: {string.Join(", ", unreached)}");
            left = unreached;
        }

        Assert.NotEmpty(walked);
        Assert.All(
            walked.FindAll(clicks => clicks.NewlyUnder is not null),
            clicks => Assert.Equal(clicks with { Answered = false, Spent = default }, clicks));
    }

    [Theory]
    [MemberData(nameof(SecondClicks))]
    public void A_click_on_what_a_click_opened_acts_only_away_from_it_or_after_the_double_click_time(
        string button, float gapSeconds, float awayUnits, bool launches) => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        if (button.StartsWith("CustomizeCarPane/", StringComparison.Ordinal))
        {
            game.Tap("MainPane/Customize").Settle();
        }

        Vector2 first = game.WaitForTarget(button);
        Vector2 second = first + new Vector2(awayUnits * Screen.Height / Camera.InterfaceHeight, 0);
        int fuel = PlayerData.Fuel;
        float firstPress = Time.RealNow;
        game.TapAt(first).WaitSeconds(firstPress + gapSeconds - Time.RealNow);
        Assert.Equal("Menu/Screens/MapPane/Controls/RaceInfo/Open/Race", UnderFinger(second)?.Path);

        game.TapAt(second).Settle();
        Assert.Equal(launches ? 1 : 0, fuel - PlayerData.Fuel);
    });

    /// <summary>
    /// Clicks a button, and again at the same pixel as soon as what the first click brought takes input, within the
    /// double-click time. Null when the button is out of reach.
    /// </summary>
    private static Clicks? DoubleClick(Playthrough game, string button)
    {
        (SceneObject Target, Vector2 Pixel) found = game.Targets.Find(target => target.Target.Path == button);
        if (found.Target is null)
        {
            return null;
        }

        Vector2 pixel = found.Pixel;
        SceneObject? before = UnderFinger(pixel);
        float firstPress = Time.RealNow;
        game.TapAt(pixel).TryWaitUntil(
            () => Time.RealNow - firstPress >= ShortestGapSeconds && MenuControl.InputEnabled,
            firstPress + MenuAnswer.DoubleClickSeconds - 0.05f - Time.RealNow);

        SceneObject? under = UnderFinger(pixel);
        (int Cash, int Gold, int Fuel) wallet = Wallet;
        bool answered = false;
        void Watch() => answered |= MenuAnswer.IsTaken;
        game.Stepped += Watch;
        game.TapAt(pixel).Settle();
        game.Stepped -= Watch;
        return new Clicks(
            button,
            under == before ? null : under?.Path ?? "nothing",
            answered,
            (Wallet.Cash - wallet.Cash, Wallet.Gold - wallet.Gold, Wallet.Fuel - wallet.Fuel));
    }

    /// <summary>What a finger's ray finds at the pixel now: a system dialog's, while one shows, or else the menu's.</summary>
    private static SceneObject? UnderFinger(Vector2 pixel)
    {
        STouchSCamController fingers = Stage.FindComponent<STouchSCamController>()!;
        bool isHit = SystemDialog.Current is { } dialog
            ? Colliders.Raycast(dialog.camera.ScreenToRay(pixel), out RayHit hit, layers: dialog.camera.Sees)
            : Colliders.Raycast(fingers.cam!.ScreenToRay(pixel), out hit, fingers.distance, fingers.layerMask);
        return isHit ? hit.Collider.Owner : null;
    }

    /// <param name="NewlyUnder">What the first click brought under the finger, if anything.</param>
    /// <param name="Answered">Whether anything answered the second click.</param>
    /// <param name="Spent">Cash, gold and fuel that the second click changed.</param>
    private sealed record Clicks(string Button, string? NewlyUnder, bool Answered, (int Cash, int Gold, int Fuel) Spent);
}
