/*
 * Places the driver's round controls and stores their components in RaceUI, which the buttons call
 * back by method name. The boxes derive from one another, starting at the safe area, and are
 * worked out anew on each read; the tutorial's hints read them too, so resizing one control can
 * shift its neighbours and their hints. Each control is a Disc, to which its own method adds a key
 * picture and button behaviour.
 */
namespace Vantor.Content.RaceScene;

/// <summary>The driver's controls: throttle and jump under the right thumb, shift and nitro under the left.</summary>
internal static class ControlsLayout
{
    private const float CaptionHeight = 26;
    /// <summary>
    /// Each state needs three pictures, numbered from 0: face, pressed face and glow.
    /// </summary>
    private const int ShiftStates = 4;

    public static Box Main => Row.Right(168).Bottom(168);

    /// <summary>
    /// Before keeps the throttle's height of 168, so taking the bottom 136 lines up the lower edges
    /// of the two.
    /// </summary>
    public static Box Start => Main.Before(136).Bottom(136);

    public static Box Shift => Row.Left(136).Bottom(136);

    public static Box Nitro => Shift.After(128, gap: 20).Bottom(128);

    /// <summary>
    /// Lifts the controls 22 units off the safe area's lower edge, since their captions hang below
    /// them.
    /// </summary>
    private static Box Row => Box.Safe.Inset(8, 0).CutBottom(CaptionHeight - 4);

    public static void Build(SceneObject root, RaceUI hud)
    {
        AddThrottleAndJump(root, hud);
        AddStart(root, hud);
        AddShift(root, hud);
        AddNitro(root, hud);
    }

    /// <summary>A ring that ripples out from the throttle for as long as the race waits for it.</summary>
    public static SceneObject AddThrottlePrompt(RaceUI hud)
    {
        SceneObject ring = Kit.Fill(hud.Owner, Main, Shape.Ring, Theme.Amber).Named("ThrottlePrompt").AtDepth(1).Owner;
        ring.Add(new ClipPlayer { Clip = new AnimationClip("Ripple", 1.2f, Ripple) { Loops = true }, PlayOnEnable = true });
        return ring;

        // Growth and fade are over after one second of the 1.2 second loop, which leaves a pause
        // of 0.2 between ripples. At 0.5 the scale is 1.225 and the opacity 0.5.
        static void Ripple(SceneObject owner, float time)
        {
            owner.LocalScale = new Vector3(1 + 0.3f * Ease.OutQuad(Maths.Clamp01(time)));
            owner.Opacity = Maths.Clamp01(1 - time);
        }
    }

    private static void AddThrottleAndJump(SceneObject root, RaceUI hud)
    {
        SpriteRenderer throttle = Disc(root, Main, "Throttle", "throttle");
        ArrowKey(throttle.Owner, Main, degrees: 0);
        hud.throttle = throttle.Owner.Add(new RaceUIBoolButton
        {
            noPressedSprite = throttle.Sprite,
            pressedSprite = HudArt.Get("throttle_pressed"),
        });

        // Shares the throttle's box, so only one of the two should be visible at a time. It starts
        // hidden, red and not pressable.
        SpriteRenderer jump = Disc(root, Main, "Jump", "jump_red").Hidden();
        ArrowKey(jump.Owner, Main, degrees: 0);
        hud.launch = jump.Owner.Add(new raceUIBoolButtonLaunch
        {
            pressable = false,
            buttonRenderer = jump,
            noPressedRedSprite = HudArt.Get("jump_red"),
            pressedRedSprite = HudArt.Get("jump_red_pressed"),
            noPressedGreenSprite = HudArt.Get("jump_green"),
            pressedGreenSprite = HudArt.Get("jump_green_pressed"),
        });
    }

    private static void AddStart(SceneObject root, RaceUI hud)
    {
        SpriteRenderer face = Disc(root, Start, "Start", "start_inactive");
        HudArt.WordKey(face.Owner, Start.Local.Top(32).Middle(100, 32).Moved(0, 18), "race_key_space");
        hud.startButton = OneShot<StartButton>(face, "start", hud, nameof(hud.StartAction));
        face.Owner.Add(new ClipPlayer { Clip = new AnimationClip(RaceUI.StartButtonClip, 0.3f, TurnGreen) });

        // Looks up hud.startButton when the clip runs, so the field must be filled before the clip
        // is played. The scale swells to 1.2 at 0.15 seconds and is back at 1 at the end.
        void TurnGreen(SceneObject owner, float time)
        {
            hud.startButton.SetState(0);
            owner.LocalScale = new Vector3(1 + 0.2f * MathF.Sin(time / 0.3f * MathF.PI));
        }
    }

    private static void AddShift(SceneObject root, RaceUI hud)
    {
        // A sibling of the button rather than its child, so hiding or scaling the face does not
        // carry the glow along.
        SpriteRenderer glow = HudArt.Add(root, Shift, "shift_glow_0");
        SpriteRenderer face = Disc(root, Shift, "Shift", "shift_0");
        ArrowKey(face.Owner, Shift, degrees: -90);
        hud.gearUp = face.Owner.Add(new ShiftButton
        {
            control = hud,
            methodToCall = nameof(hud.GearUpAction),
            underlay = face,
            glowUnderlay = glow,
            releasedSprites = States(state => $"shift_{state}"),
            pressedSprites = States(state => $"shift_{state}_pressed"),
            glowSprites = States(state => $"shift_glow_{state}"),
        });

        // The array index is the state number, so the order of the pictures matters.
        static Sprite[] States(Func<int, string> name) => [.. Enumerable.Range(0, ShiftStates).Select(name).Select(HudArt.Get)];
    }

    private static void AddNitro(SceneObject root, RaceUI hud)
    {
        SpriteRenderer face = Disc(root, Nitro, "Nitro", "nitro").Hidden();
        CircularColoredBar tank = HudArt.Gauge(face.Owner, radius: 66, thickness: 8, from: 0, to: 1);
        tank.SetColors(Theme.Cyan, Color.Clear, Color.Clear);
        Kit.KeyCap(face.Owner, KeyPlace(Nitro), "N");
        hud.nitroButton = OneShot<NitroButton>(face, "nitro", hud, nameof(hud.NitroAction));
        hud.nitroClock = face.Owner.Add(new RaceNitro { nitroBar = tank });
    }

    /// <summary>A round control with its caption. It takes presses a little beyond its rim.</summary>
    private static SpriteRenderer Disc(SceneObject parent, Box box, string name, string picture)
    {
        // The name serves twice: "Throttle" names the object and, in lower case, gives the caption
        // id race_control_throttle. Renaming a control therefore needs a matching text. The press
        // area of a 168 disc is 180 wide.
        SceneObject owner = Kit.Blocker(parent, box.Inset(-6), name);
        SpriteRenderer face = owner.Add(new SpriteRenderer { Sprite = HudArt.Get(picture) });
        TextStyle caption = TextStyle.Subheading.Shadowed with { Size = 20 };
        Kit.Label(owner, box.Local.Below(CaptionHeight, gap: 2).Inset(-6, 0), "race_control_" + name.ToLowerInvariant(), caption);
        return face;
    }

    /// <summary>
    /// One stem yields three pictures: "nitro" also needs nitro_pressed and nitro_inactive.
    /// </summary>
    private static T OneShot<T>(SpriteRenderer face, string picture, RaceUI hud, string method) where T : OneShotButton, new() =>
        face.Owner.Add(new T
        {
            control = hud,
            methodToCall = method,
            underlay = face,
            releasedSprite = HudArt.Get(picture),
            pressedSprite = HudArt.Get(picture + "_pressed"),
            inactiveSprite = HudArt.Get(picture + "_inactive"),
        });

    /// <summary>
    /// Measured from the control's centre. 0.36 both ways is about 0.51 of the width along the
    /// diagonal, so the key's middle sits on the disc's upper left rim: for the throttle, 85.5 from
    /// the centre against a radius of 84.
    /// </summary>
    private static Box KeyPlace(Box control) => new(-0.36f * control.Width, 0.36f * control.Height, 36, 34);

    private static void ArrowKey(SceneObject control, Box box, float degrees)
    {
        // The cap has no letter; one arrow picture, turned by the given degrees, serves for
        // different keys.
        SceneObject cap = Kit.KeyCap(control, KeyPlace(box), "");
        HudArt.Add(cap, new Box(0, 2, 0, 0), "key_arrow", Theme.Ink).Owner.SetLocalEulerZ(degrees);
    }
}
