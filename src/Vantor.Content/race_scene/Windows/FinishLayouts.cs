/*
 * Lays out the two stages of a race's end: a flag in the HUD and a screen of its own with the
 * verdict. Both verdicts are built in advance and hidden under one spinning group, and
 * RaceFinishedOverlay receives references to the group and to each verdict.
 */
namespace Vantor.Content.RaceScene;

/// <summary>The flag at the finish line, and the full-screen verdict that follows it.</summary>
internal static class FinishLayouts
{
    /// <summary>
    /// The holder starts hidden, and the flag is only described here, by a template that
    /// FinishDisplay receives along with its scale factor.
    /// </summary>
    public static FinishDisplay AddFlourish(SceneObject hud) =>
        hud.AddChild("FinishFlourish", new Vector3(0, -225, -2)).Hidden().Add(new FinishDisplay
        {
            scaleFactor = 1.6f,
            finishDisplay = new Template("Flag", flag =>
            {
                flag.LocalScale = new Vector3(0.7f);
                HudArt.Add(flag, "finish_flag");
                Kit.Fill(flag, Box.Sized(440, 92), Shape.Slab, Theme.Orange);
                Kit.Label(flag, Box.Sized(390, 90), "race_finish", TextStyle.Hero with { Size = 76 });
            }),
        });

    public static void BuildOverlay(SceneObject root)
    {
        SceneObject screen = CoverScreen.Add(root.AddChild("Screen", new Vector3(0, -CoverScreen.Distance, 0)));
        Kit.Backdrop(screen);
        // Tilt and scale are set on the shared parent, so both verdicts start from the same pose.
        var spin = new SceneObject("Spin", screen) { LocalEuler = new Vector3(0, 0, 14), LocalScale = new Vector3(0.6f) };
        root.Add(new RaceFinishedOverlay
        {
            spinGroup = spin,
            winText = Verdict(spin, "race_won", Theme.Orange, Theme.Amber),
            loseText = Verdict(spin, "race_lost", Theme.Line, Theme.Steel),
        });
    }

    /// <summary>
    /// The text id doubles as the group's name. The verdict stays hidden until something shows it.
    /// </summary>
    private static SceneObject Verdict(SceneObject parent, string textId, Color band, Color light)
    {
        SceneObject verdict = Kit.Group(parent, textId).Hidden();
        Kit.Fill(verdict, Box.Sized(1100, 1100), Shape.Rays, light.WithAlpha(0.25f));
        Kit.Fill(verdict, Box.Sized(1000, 560), Shape.Glow, light.WithAlpha(0.3f));
        // The two chequers mirror each other through the centre, so the band lies between them.
        HudArt.Add(verdict, new Box(110, 116, 0, 0), "chequers", Theme.White);
        HudArt.Add(verdict, new Box(-110, -116, 0, 0), "chequers", Theme.White);
        Kit.Fill(verdict, Box.Sized(790, 156), Shape.Slab, band);
        Kit.Label(verdict, Box.Sized(700, 140), textId, TextStyle.Hero with { Size = 116 });
        return verdict;
    }
}
