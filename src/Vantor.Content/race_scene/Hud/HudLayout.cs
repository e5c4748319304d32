/*
 * Builds the race HUD as one tree under "Hud" and returns the RaceUI that ties its parts together.
 * Build makes the RaceUI first and hands it to the steps, which fill its fields as they go. Later
 * steps read those fields, so the input and the warm-up come last. RaceSceneContent sets
 * control.ui only after Build returns, so a step must use the hud it is given.
 */
using Vantor.Content.Sound;

namespace Vantor.Content.RaceScene;

/// <summary>
/// The race HUD. It keeps to the edges, but for the timing bar over the horizon and the dial between the lanes.
/// </summary>
internal static class HudLayout
{
    private const float CameraOrder = 10;
    private const int RayLength = 1000;

    public static RaceUI Build(SceneObject scene, RaceControl control)
    {
        SceneObject root = Kit.Group(scene, "Hud");
        root.Layer = Layers.Interface;
        RaceUI hud = root.Add(new RaceUI { control = control });

        AddTopRow(root, hud);
        AddTimingBar(root, hud);
        // The inner call runs first, so the verdicts exist before the clock that is given them.
        // They hang from the root, beside the dial, so hiding the dial leaves them in view.
        hud.clock = TachometerLayout.Build(root, VerdictLayout.Build(root));
        hud.countdown = AddCountdown(root);
        ControlsLayout.Build(root, hud);
        hud.tutorialElements = CoachingLayout.Build(root, hud);
        hud.overlay = Kit.Fill(root, Box.Screen, Shape.Solid).Named("Flash").AtDepth(Theme.TopBarDepth).Hidden();
        hud.fadeOverlay = Kit.Fill(root, Box.Screen, Shape.Solid, Color.Black).Named("Fade").AtDepth(Theme.TopBarDepth).Hidden();
        hud.pauseWindow = PauseLayout.Build(root, hud);
        // NewInput takes the buttons out of hud as they are now, so a button set after this line
        // would get no key.
        hud.input = root.AddChild("Input").Add(NewInput(root, hud));
        HudWarmUp.Add(root, hud);
        return hud;
    }

    /// <summary>
    /// Enter gathers the tutorial's buttons once, inactive ones too, since a step that is still
    /// hidden would otherwise be left without its key.
    /// </summary>
    private static MTouchSCamController NewInput(SceneObject root, RaceUI hud) => new()
    {
        cam = Camera.ForInterface(root, "HudCamera", CameraOrder),
        distance = RayLength,
        keyFingers =
        [
            (Key.Up, [hud.throttle, hud.launch]),
            (Key.Right, [hud.gearUp]),
            (Key.N, [hud.nitroButton]),
            (Key.Enter, [.. hud.tutorialElements.Owner.GetAllInChildren<RaceUIButton>(includeInactive: true)]),
        ],
    };

    private static void AddTopRow(SceneObject root, RaceUI hud)
    {
        Box row = Box.Safe.Top(56);
        HudArt.Add(root, row.Left(190), "time_frame");
        hud.timeDisplay = Kit.Text(root, row.Left(190).Inset(22, 0), "", TextStyle.BigNumber with { Size = 40 }).Named("Time");

        SceneObject progress = HudArt.Add(root, row, "progress_frame").Named("Progress").Owner;
        hud.playerProgressBar = AddProgress(progress, 11, Theme.Orange);
        hud.opponentProgressBar = AddProgress(progress, -11, Theme.Steel);

        Box pause = row.Right(76);
        // The negative inset makes the touch area reach 10 units past the box on each side, while
        // the picture keeps its own size.
        hud.pauseButton = Kit.Blocker(root, pause.Inset(-10), "Pause");
        hud.pauseButton.Add(new RaceUIButton { control = hud, methodToCall = nameof(hud.PauseAction) });
        HudArt.Add(hud.pauseButton, "pause");
        HudArt.WordKey(hud.pauseButton, pause.Local.Before(52, gap: 4).Middle(52, 32), "race_key_escape");
    }

    private static RaceProgressBar AddProgress(SceneObject frame, float y, Color color)
    {
        const float Start = -224;
        const float End = 196;
        SceneObject lane = frame.AddChild("Lane", new Vector3(0, y, 0));
        SpriteRenderer bar = Kit.Fill(lane, new Box(Start, 0, 1, 6), Shape.Solid, color);
        // With the pivot at its left end, the bar grows only rightwards from -224 when it is
        // lengthened. Its full length is 196 + 224 = 420.
        bar.Pivot = new Vector2(0, 0.5f);
        return lane.Add(new RaceProgressBar
        {
            bar = bar.Owner,
            indicator = HudArt.Add(lane, "progress_marker", color).Owner,
            start = Start,
            end = End,
            maxBarLength = End - Start,
        });
    }

    private static void AddTimingBar(SceneObject root, RaceUI hud)
    {
        // The top row's height of 56 is repeated here, so it must change together with the one in
        // AddTopRow.
        SceneObject frame = HudArt.Add(root, Box.Safe.Top(56).Below(44, gap: 8), "timing_frame").Named("TimingBar").Owner;
        IndicatorRamp bar = frame.Add(new IndicatorRamp
        {
            progressBar = HudArt.Add(frame, "timing_bar"),
            perfectRange = HudArt.Add(frame, "timing_perfect"),
            perfectRangeGlow = HudArt.Add(frame, "timing_glow").Hidden(),
        });
        // The mark is not hidden here: PressMark starts with no seconds left, so its updates keep
        // the alpha at 0 until a verdict comes.
        SpriteRenderer mark = HudArt.Add(frame, "timing_arrow").Named("PressMark");
        bar.arrow = HudArt.Add(frame, "timing_arrow").Owner;
        frame.Add(new PressMark(hud, bar, mark));
    }

    private static RaceCountdown AddCountdown(SceneObject root)
    {
        SceneObject countdown = Kit.Group(root, "Countdown").Hidden();
        return countdown.Add(new RaceCountdown
        {
            display = root.AddChild("CountPlace", new Vector3(0, 110, 0)),
            countGroups =
            [
                new(Count("3", Theme.Red), 0),
                new(Count("2", Theme.Orange), 1000),
                new(Count("1", Theme.Amber), 2000),

                // The race begins in the step that starts at 3000, so this is the first frame after it.
                new(new Template("Go", AddGo), 3001),
            ],
        });
    }

    private static Template Count(string digit, Color color) => new("Count", count =>
    {
        // HudWarmUp draws the ring at scales from 0.55 to 1.1, so another starting scale here
        // needs its list changed too.
        count.LocalScale = new Vector3(0.55f);
        HudArt.Add(count, "count_ring", color);
        Kit.Text(count, Box.Sized(160, 160).Moved(-4, 0), digit, TextStyle.Hero with { Size = 130 });
        SoundRigs.AddSource(count, Sounds.Countdown);
    });

    private static void AddGo(SceneObject go)
    {
        // Between the verdict on the launch and the dial, which stays up while the launch timing game waits for the launch.
        Box place = Box.Sized(380, 120).Moved(0, -80);
        go.LocalScale = new Vector3(0.5f);
        Kit.Fill(go, place, Shape.Slab, Theme.Green);
        Kit.Label(go, place.Inset(30, 0), "race_go", TextStyle.Hero);
        SoundRigs.AddSource(go, Sounds.CountdownGo);
    }
}
