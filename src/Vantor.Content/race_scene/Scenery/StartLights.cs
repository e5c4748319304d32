/*
 * Builds a lamp column on each side of the start and switches its lamps from the race time. Build
 * places the dark housings first, then the lit lamps, and hands the placed lamps to a component.
 * Every lamp prop holds the lenses of both sides, so one SetActive call changes left and right
 * together. PlaceOf supplies the positions for both housings and lenses, which keeps them aligned.
 */
using Vantor.Content.Meshes;

namespace Vantor.Content.RaceScene;

/// <summary>The lights on either side of the start: one more amber for each second of the countdown, then green.</summary>
internal sealed class StartLights(SceneObject[] lamps) : Component
{
    private const int Ambers = 3;
    private const int MillisPerAmber = 1000;
    private const float ColumnX = 8.3f;
    private const float Radius = 0.3f;
    private const int Green = 0x3DFF7E;

    private static readonly Prop Housings = new("Housings", BuildHousings);
    /// <summary>
    /// The order matters: indices 0 to 2 are the ambers from top to bottom and index 3 is the
    /// green, as OnLateUpdate expects.
    /// </summary>
    private static readonly Prop[] Lamps =
        [.. Enumerable.Range(0, Ambers + 1).Select(i => new Prop("Lamp", prop => Light(prop, i)))];

    public static void Build(SceneObject root)
    {
        Housings.Place(root);
        root.Add(new StartLights([.. Lamps.Select(lamp => lamp.Place(root))]));
    }

    protected override void OnLateUpdate()
    {
        int millis = RaceControl.Instance?.GetTotalRaceTime() ?? 0;
        // No race control or a time of zero gives -1, so all lamps stay dark. 1 ms gives stage 0,
        // 2500 ms gives 2, and 3000 ms or more is capped at 3.
        int stage = millis > 0 ? Math.Min(millis / MillisPerAmber, Ambers) : -1;
        for (int i = 0; i < lamps.Length; i++)
        {
            // Ambers accumulate up to the stage; at the last stage they all go out and only the
            // green shows.
            lamps[i].SetActive(stage == Ambers ? i == Ambers : i <= stage);
        }
    }

    /// <summary>
    /// Lamps step down from 5.4 to 3.06, which centres them on the housing's 4.23.
    /// </summary>
    private static Vector3 PlaceOf(int lamp, float side) => new(side * ColumnX, 5.4f - lamp * 0.78f, 0.32f);

    private static void BuildHousings(PropBuilder prop)
    {
        foreach (float side in (float[])[-1, 1])
        {
            prop.Roadside.Box(new(side * ColumnX, 4.23f, 0), new(0.95f, 3.4f, 0.5f), Palette.Rubber);
            prop.Roadside.Beam(new(side * ColumnX, 0, 0), new(side * ColumnX, 2.6f, 0), 0.22f, Palette.Steel);
            for (int lamp = 0; lamp <= Ambers; lamp++)
            {
                prop.Roadside.Disc(PlaceOf(lamp, side), Vector3.UnitZ, Radius, 12, lamp < Ambers ? 0x6A4A14 : 0x1C5A32);
            }
        }
    }

    private static void Light(PropBuilder prop, int lamp)
    {
        int rgb = lamp < Ambers ? Palette.AmberLight : Green;
        foreach (float side in (float[])[-1, 1])
        {
            // Lifted slightly off the unlit disc at the same place, as coplanar discs would
            // flicker.
            Vector3 lens = PlaceOf(lamp, side) + Vector3.UnitZ * 0.03f;
            prop.Roadside.Disc(lens, Vector3.UnitZ, Radius, 12, Coat.Light(rgb));
            prop.Halo(lens, lamp < Ambers ? 1.5f : 2.4f, rgb);
            prop.Streak(lens, 0.5f, rgb, 0.7f);
        }
    }
}
