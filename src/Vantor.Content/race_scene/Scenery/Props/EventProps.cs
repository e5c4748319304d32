/*
 * Builds the start and finish lines with their gantries, tents and bulbs, and the stands of
 * spectators beside them. Each line is built around its own z = 0, with the race running towards
 * -z. Terraces only says where a crowd's terraces go, how they are turned and how many steps they
 * have; Stand builds one length of such a terrace. Whatever goes to Trim is missing from the
 * plainer level, so Spectator has a separate, simpler body for it, while halos and streaks stay in
 * both.
 */
using Vantor.Content.Meshes;
using static Vantor.Content.RaceScene.Palette;

namespace Vantor.Content.RaceScene;

/// <summary>What was put up for the race night: the gantries, and the crowd around them.</summary>
internal static class EventProps
{
    /// <summary>Far enough past the line that, seen from the grid, its banner is below the timing bar.</summary>
    private const float StartGantryZ = -40;
    private const float LegX = 9.2f;
    private const float TrussFloor = 7.7f;
    private const float TrussTop = 9.3f;
    /// <summary>
    /// Lifts the paint off the plane y = 0, where it could flicker against a road surface at the
    /// same height.
    /// </summary>
    private const float PaintHeight = 0.012f;
    /// <summary>
    /// The middle of the front step. Terraces turns the +x side by 180 degrees, so that on both
    /// sides the steps climb away from the road.
    /// </summary>
    private const float StandX = 10.6f;
    private const int Trousers = 0x232B40;

    /// <summary>Where the middle of each line's crowd stands, along z from the line.</summary>
    public const float StartCrowdZ = -8;
    public const float FinishCrowdZ = 12;

    /// <summary>The length of one stand of the terraces.</summary>
    public const float StandLength = 6;

    private static readonly Coat RoadPaint = new(Concrete, 0.35f);

    public static void StartLine(PropBuilder prop)
    {
        prop.Roadside.Floor(new(-5, -0.45f), new(5, -0.05f), PaintHeight, RoadPaint);
        prop.At(new(0, 0, StartGantryZ), 0, part => Gantry(part, Sign.Vantor, Sign.Hazard, AmberLight));
        Tents(prop, StartCrowdZ);
        foreach (float z in (float[])[6, 14])
        {
            Festoon(prop, z);
        }
    }

    /// <summary>
    /// Paints only the light squares and lets the road show through as the dark ones. Sixteen
    /// columns of 0.625 span the 10 between x = -5 and 5, and odd rows start one column in.
    /// </summary>
    public static void FinishLine(PropBuilder prop)
    {
        const float Square = 0.625f;
        for (int row = 0; row < 4; row++)
        {
            for (int column = row % 2; column < 16; column += 2)
            {
                var corner = new Vector2(column * Square - 5, -(row + 1) * Square);
                prop.Roadside.Floor(corner, corner + new Vector2(Square), PaintHeight, RoadPaint);
            }
        }

        Gantry(prop, Sign.Vantor, Sign.Chequers, ColdLight);
        Tents(prop, FinishCrowdZ);
    }

    private static void Gantry(PropBuilder prop, Sign title, Sign wings, int lightRgb)
    {
        const float Middle = (TrussFloor + TrussTop) / 2;
        // The truss faces are 0.45 from the middle and those of the title board 0.55, so the signs
        // at 0.52 and 0.62 each hang 0.07 in front of their backing. The wings start at x = 4.4,
        // just clear of the board's edge at 4.35.
        prop.Solid.Box(new(0, Middle, 0), new(2 * LegX + 1.2f, TrussTop - TrussFloor, 0.9f), DarkSteel);
        prop.Solid.Box(new(0, Middle + 0.3f, 0), new(8.7f, 2.3f, 1.1f), DarkSteel);
        foreach (float side in (float[])[-1, 1])
        {
            prop.Sign(title, new(0, Middle + 0.3f, side * 0.62f), Vector3.UnitZ * side, 8.4f, glow: 1);
            prop.Sign(wings, new(-7, Middle, side * 0.52f), Vector3.UnitZ * side, 5.2f, glow: 0.7f);
            prop.Sign(wings, new(7, Middle, side * 0.52f), Vector3.UnitZ * side, 5.2f, glow: 0.7f);
            prop.At(new(side * LegX, 0, 0), 0, part => TrussLeg(part, lightRgb));
        }

        // Six lamps, from -7.5 to 7.5, placed evenly about the centre line.
        for (float x = -7.5f; x < 8; x += 3)
        {
            var lamp = new Vector3(x, TrussFloor - 0.12f, 0);
            prop.Roadside.Box(lamp, new(0.7f, 0.16f, 0.5f), Coat.Light(White));
            prop.Halo(lamp - Vector3.UnitY * 0.1f, 1.1f, lightRgb, 0.8f);
            prop.Streak(lamp, 0.35f, lightRgb, 0.45f);
        }
    }

    private static void TrussLeg(PropBuilder prop, int lightRgb)
    {
        const float Half = 0.42f;
        const float Rung = TrussFloor / 7;
        prop.Roadside.Block(Vector3.Zero, new(1.3f, 1, 1.3f), DarkConcrete);
        foreach (float z in (float[])[-Half, Half])
        {
            prop.Solid.Beam(new(-Half, 0, z), new(-Half, TrussFloor, z), 0.13f, Steel);
            prop.Solid.Beam(new(Half, 0, z), new(Half, TrussFloor, z), 0.13f, Steel);
            // Starts at 1, because the concrete foot fills the first rung's height of 1.1. The
            // side swaps with each i, so every brace begins where the last one ended and the
            // zigzag is unbroken.
            for (int i = 1; i < 7; i++)
            {
                float x = i % 2 == 0 ? Half : -Half;
                prop.Trim.Beam(new(x, i * Rung, z), new(-x, (i + 1) * Rung, z), 0.07f, Steel);
            }
        }

        prop.Solid.Beam(Vector3.UnitY, Vector3.UnitY * TrussFloor, 0.2f, Coat.Light(lightRgb));
    }

    /// <summary>A string of bulbs that sags across the road.</summary>
    private static void Festoon(PropBuilder prop, float z)
    {
        const int Bulbs = 12;
        Vector3 Point(int bulb)
        {
            // Runs from -1 to 1 across the road, and its square gives the sag: the ends hang at
            // 8.7, a quarter of the way over at 7.875, and the middle at 7.6.
            float across = 2f * bulb / Bulbs - 1;
            return new Vector3(across * LegX, 7.6f + 1.1f * across * across, z);
        }

        prop.Trim.Beam(Point(0) with { Y = 0 }, Point(0), 0.12f, DarkSteel);
        prop.Trim.Beam(Point(Bulbs) with { Y = 0 }, Point(Bulbs), 0.12f, DarkSteel);
        // Each pass draws the wire up to its bulb, so point 0 has a post but no bulb. In the
        // plainer level posts and wire are gone, and only the halos remain.
        for (int bulb = 1; bulb <= Bulbs; bulb++)
        {
            prop.Trim.Tube(Point(bulb - 1), Point(bulb), 0.015f, 0.015f, 3, Rubber);
            prop.Halo(Point(bulb) - Vector3.UnitY * 0.08f, 0.4f, WarmLight);
        }
    }

    /// <summary>The two terraces of a line's crowd: four steps on the landward side, and two facing them.</summary>
    public static IEnumerable<(Vector3 Middle, float Yaw, int Steps)> Terraces(float middleZ) =>
        [(new(-StandX, 0, middleZ), 0, 4), (new(StandX, 0, middleZ + 3), 180, 2)];

    /// <summary>
    /// One stand's length of a terrace, with its spectators. The plainer level has plainer people, and rolls the same dice,
    /// so that each stands where its finer self stood.
    /// </summary>
    public static Action<PropBuilder> Stand(int steps) => prop =>
    {
        for (int step = 0; step < steps; step++)
        {
            // Each step is 1.1 further back and 0.65 higher. Its block goes down to the ground, so
            // nothing shows beneath the upper steps.
            var tread = new Vector3(-step * 1.1f, 0.1f + step * 0.65f, 0);
            prop.Roadside.Block(tread with { Y = 0 }, new(1.1f, tread.Y, StandLength), DarkSteel, Steel);
            // The gap to the next spectator is rolled after the last one is built, so it depends
            // on how many rolls Spectator took.
            for (float z = 0.4f - StandLength / 2; z < StandLength / 2 - 0.3f; z += prop.Dice.Between(0.6f, 1.5f))
            {
                // A spectator looks along +z. A yaw of 90 turns that to +x, towards the road, and
                // the roll varies it by up to 40 degrees either way.
                prop.At(tread + new Vector3(prop.Dice.Between(-0.25f, 0.25f), 0, z), prop.Dice.Between(50, 130), Spectator);
            }
        }
    };

    /// <summary>
    /// The offsets count from the crowd's middle, not from the line: at the start the tents stand
    /// at z = 9, 6 and 11. The two on the landward side are 4 wide and 5 apart, which leaves a gap
    /// of 1.
    /// </summary>
    private static void Tents(PropBuilder prop, float middleZ)
    {
        prop.At(new(13, 0, middleZ + 17), 0, part => Tent(part, Orange));
        prop.At(new(-12.6f, 0, middleZ + 14), 0, part => Tent(part, 0x23609E));
        prop.At(new(-12.6f, 0, middleZ + 19), 0, part => Tent(part, White));
    }

    /// <summary>Smooth enough up close to read as a person, in a shirt and trousers, one in four with the arms up.</summary>
    private static void Spectator(PropBuilder prop)
    {
        // All the rolls come before the level is tested, even skin and cheers, which the plainer
        // body does not use. A roll moved below the return would shift everyone built after this
        // one, and the two levels would no longer match.
        float shoulders = prop.Dice.Between(1.32f, 1.52f);
        float hips = shoulders * 0.56f;
        var shirt = new Coat(prop.Dice.Pick(Clothes), FootShade: 0.3f);
        int hair = prop.Dice.Pick(Hair);
        int skin = prop.Dice.Pick(Skin);
        bool cheers = prop.Dice.OneIn(4);
        float neck = shoulders + 0.07f;
        float crown = shoulders + 0.3f;
        if (!prop.IsDetailed)
        {
            // Goes to Roadside, since anything in Trim would vanish from this level.
            prop.Roadside.Tube(Vector3.Zero, new(0, hips, 0), 0.1f, 0.15f, 3, Trousers);
            prop.Roadside.Tube(new(0, hips, 0), new(0, neck, 0), 0.17f, 0.12f, 4, shirt);
            prop.Roadside.Tube(new(0, neck, 0), new(0, crown, 0), 0.1f, 0.07f, 4, hair);
            return;
        }

        // Each part reaches a little into the next, so that no gap shows at the waist, neck or
        // hair.
        prop.Trim.Tube(new(0, 0.02f, 0), new(0, hips + 0.04f, 0), 0.1f, 0.17f, 3, Trousers);
        prop.Trim.Tube(new(0, hips, 0), new(0, shoulders - 0.05f, 0), 0.155f, 0.205f, 6, shirt);
        prop.Trim.Tube(new(0, shoulders - 0.05f, 0), new(0, neck, 0), 0.205f, 0.055f, 6, shirt with { FootShade = 0 });
        prop.Trim.Tube(new(0, neck - 0.02f, 0), new(0, crown - 0.08f, 0), 0.085f, 0.11f, 5, skin);
        prop.Trim.Tube(new(0, crown - 0.09f, 0), new(0, crown, 0), 0.118f, 0.04f, 5, hair);
        // With shoulders at 1.4, raised hands are at 1.9 and lowered ones at about 0.83.
        float hand = cheers ? shoulders + 0.5f : hips + 0.05f;
        foreach (float side in (float[])[-1, 1])
        {
            prop.Trim.Tube(new(side * 0.18f, shoulders - 0.08f, 0), new(side * 0.3f, hand, 0.1f), 0.06f, 0.04f, 3, shirt);
        }
    }

    private static void Tent(PropBuilder prop, int rgb)
    {
        const float Half = 2;
        const float Eaves = 2.5f;
        var canvas = new Coat(rgb, 0.25f);
        prop.Roadside.Box(new(0, Eaves - 0.15f, 0), new(2 * Half, 0.3f, 2 * Half), canvas);
        // Each quarter turn adds one slope of the roof and one corner pole, so four turns close
        // the tent. The poles are Trim, and the plainer level keeps only the canopy and its light.
        for (int side = 0; side < 4; side++)
        {
            prop.At(Vector3.Zero, side * 90, part =>
            {
                part.Roadside.Face(canvas, new(-Half, Eaves, -Half), new(0, Eaves + 1.2f, 0), new(Half, Eaves, -Half));
                part.Trim.Beam(new(Half - 0.1f, 0, Half - 0.1f), new(Half - 0.1f, Eaves, Half - 0.1f), 0.07f, White);
            });
        }

        prop.Halo(new(0, Eaves - 0.5f, 0), 1.2f, WarmLight, 0.8f);
    }
}
