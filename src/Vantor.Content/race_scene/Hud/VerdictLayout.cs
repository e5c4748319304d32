/*
 * Builds the banners that name each verdict, and the ShiftDisplay that moves them. Every verdict
 * has two banners, a large one for the race and a smaller, lower one for the launch, both made by
 * Banner from a text id and a colour. ColorOf is the one source of those colours, and PressMark
 * uses it too, so a mark on the timing bar matches its banner.
 */
namespace Vantor.Content.RaceScene;

/// <summary>The verdicts that sweep across the sky. They are not part of the dial, which hides at the launch.</summary>
internal static class VerdictLayout
{
    private const float InRaceY = 200;
    private const float LaunchY = 132;

    /// <summary>
    /// Early verdicts and near misses are amber. Late, very late and any value not named here fall
    /// through to red.
    /// </summary>
    public static Color ColorOf(Ramp.RangeRamp verdict) => verdict switch
    {
        Ramp.RangeRamp.perfect => Color.Lerp(Theme.Green, Theme.White, 0.2f),
        Ramp.RangeRamp.almost or Ramp.RangeRamp.tosoon or Ramp.RangeRamp.veryTooSoon => Theme.Amber,
        _ => Theme.Red,
    };

    public static ShiftDisplay Build(SceneObject hud)
    {
        SceneObject root = Kit.Group(hud, "Verdicts");
        // The label is 540 wide, so starting 340 past the screen's edge leaves its near end 70 out
        // of sight. The three moves take 0.14 + 0.8 + 0.18 = 1.12 seconds in all.
        return root.Add(new ShiftDisplay
        {
            // Quick, since the landing's verdict follows the take-off's within two seconds.
            tweenParams = new()
            {
                startX = Box.Screen.MaxX + 340,
                initialMoveTargetX = 24,
                initialMoveTime = 0.14f,
                initialMoveEase = Ease.OutCubic,
                slowMoveTargetX = -24,
                slowMoveTime = 0.8f,
                endMoveTime = 0.18f,
            },
            early = InRace("early", Ramp.RangeRamp.tosoon),
            perfect = InRace("perfect", Ramp.RangeRamp.perfect),
            late = InRace("late", Ramp.RangeRamp.late),
            toSoon = InRace("too_soon", Ramp.RangeRamp.tosoon),
            almost = InRace("almost", Ramp.RangeRamp.almost),
            verylate = InRace("very_late", Ramp.RangeRamp.verylate),
            earlyLaunch = AtLaunch("early", Ramp.RangeRamp.tosoon),
            perfectLaunch = AtLaunch("perfect", Ramp.RangeRamp.perfect),
            lateLaunch = AtLaunch("late", Ramp.RangeRamp.late),
            toSoonLaunch = AtLaunch("too_soon", Ramp.RangeRamp.tosoon),
            almostLaunch = AtLaunch("almost", Ramp.RangeRamp.almost),
            verylateLaunch = AtLaunch("very_late", Ramp.RangeRamp.verylate),
            particles = AddSparks(root),
            particleTime = 0.1f,
        });

        ShiftDisplay.ShiftDisplayData InRace(string name, Ramp.RangeRamp verdict) =>
            Banner(root, "race_verdict_" + name, InRaceY, 1, ColorOf(verdict));

        // At a scale of 0.7 the label, 72 high, covers about 107 to 157 around LaunchY.
        ShiftDisplay.ShiftDisplayData AtLaunch(string name, Ramp.RangeRamp verdict) =>
            Banner(root, "race_launch_" + name, LaunchY, 0.7f, ColorOf(verdict));
    }

    /// <summary>
    /// The text id also names the object. The lines and the words take the verdict's colour, while
    /// the streak keeps its own.
    /// </summary>
    private static ShiftDisplay.ShiftDisplayData Banner(SceneObject parent, string textId, float y, float scale, Color color)
    {
        var group = new SceneObject(textId, parent, new Vector3(0, y, 0)) { LocalScale = new Vector3(scale) };
        HudArt.Add(group, "verdict_streak");
        HudArt.Add(group, "verdict_lines", color);
        Kit.Label(group, Box.Sized(540, 72), textId, (TextStyle.Banner with { Size = 54 }).In(color));
        return new ShiftDisplay.ShiftDisplayData(group);
    }

    /// <summary>
    /// The sparks sit at the height of the race banners, so they must move with InRaceY. One burst
    /// of 36 fits the capacity of 48, which has to grow if Burst does.
    /// </summary>
    private static ParticleEmitter AddSparks(SceneObject parent) =>
        parent.AddChild("Sparks", new Vector3(0, InRaceY, -1)).Add(new ParticleEmitter(capacity: 48)
        {
            Burst = 36,
            Lifetime = 0.6f,
            Area = new Vector3(420, 60, 0),
            Velocity = new Vector3(-320, 0, 0),
            Scatter = new Vector3(300, 130, 0),
            Drag = 3,
            Radius = (7, 2),
            StartColor = Theme.Amber,
            Glows = true,
        });
}
