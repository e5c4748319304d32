/*
 * Builds the workshop's geometry and paints the light on its floor. Room and WallLamps describe
 * one wall in flat coordinates, and OnEveryWall repeats that description on four sides; Wall then
 * fills its bays from the Walls table. PaintLightmap doesn't look at the built lamps but works out
 * their places again from PillarXs and LampOffset, so lamps must be moved through these two for
 * the light to follow.
 */
using Vantor.Content.Meshes;
using Vantor.Content.RaceScene;
using static Vantor.Content.Career.WorkshopFittings;
using static Vantor.Content.RaceScene.Palette;

namespace Vantor.Content.Career;

/// <summary>The workshop: four walls of five bays each, around a clear floor where the cameras circle.</summary>
internal static class Workshop
{
    private const float Half = 12;
    private const float Ceiling = 5.6f;
    private const int Bays = 5;
    private const float BayWidth = 2 * Half / Bays;
    private const float LampOffset = 0.62f;

    /// <summary>
    /// Indexed by side, then bay. Each row needs an entry for every one of the Bays, and sides 0
    /// and 2 face each other, as do 1 and 3.
    /// </summary>
    private static readonly Action<PropBuilder>[][] Walls =
    [
        [TyreRack, Workbench, NameSign, ToolChests, Shelves],
        [Drums, ToolChests, RollerDoor, TyreRack, Workbench],
        [Drums, TyreRack, NameSign, Workbench, Shelves],
        [ToolChests, TyreRack, RollerDoor, Workbench, Drums],
    ];

    public static void Room(PropBuilder prop)
    {
        OnEveryWall(prop, Wall);
        prop.Solid.Box(new(0, Ceiling + 0.1f, 0), new(2 * Half, 0.2f, 2 * Half), Rubber);
        foreach (float z in (float[])[-6, -2, 2, 6])
        {
            prop.Solid.Box(new(0, Ceiling - 0.2f, z), new(14, 0.08f, 0.22f), Coat.Light(ColdLight));
        }
    }

    /// <summary>An upright tube on every pillar.</summary>
    public static Action<PropBuilder> WallLamps(int rgb) => prop => OnEveryWall(prop, (wall, _) =>
    {
        foreach (float x in PillarXs())
        {
            // The pillar's face is at z = -0.48 and the tube's back at -0.485, so the tube stands
            // just clear of it.
            wall.Solid.Box(new(x, 2.3f, -LampOffset + 0.1f), new(0.07f, 3.2f, 0.07f), Coat.Light(rgb));
            // Five halos, at 1, 1.65, 2.3, 2.95 and 3.6, spread evenly about the tube's middle at
            // 2.3.
            for (float y = 1; y < 3.7f; y += 0.65f)
            {
                wall.Halo(new(x, y, -LampOffset), 0.9f, rgb, 0.1f);
            }
        }
    });

    public static Mesh BuildFloor()
    {
        var floor = new MeshBuilder();
        floor.Floor(new(-Half), new(Half), 0, DarkSteel);
        return floor.ToMesh();
    }

    /// <summary>The room from above: a white pool in the middle, and a coloured one around each wall lamp.</summary>
    public static Texture PaintLightmap(int lampRgb)
    {
        Vector3 lamp = Vector3.Lerp(Color.Hex((uint)lampRgb).ToVector().AsVector3(), Vector3.One, 0.15f);
        float[] pillars = [.. PillarXs()];
        return Texture.Generate(96, 96, (u, v) =>
        {
            // Folds the four quarters of the room into one. Sorting the two distances next folds
            // it again, so a single wall's lamps serve all four: (-9, 3) becomes (3, 9).
            Vector2 point = Vector2.Abs(new Vector2(u, v) * 2 - Vector2.One) * Half;
            var byWall = new Vector2(MathF.Min(point.X, point.Y), MathF.Max(point.X, point.Y));
            float wash = pillars.Sum(x => Pool(Vector2.Distance(byWall, new(x, Half - LampOffset)), 1.7f));
            float fill = 0.1f * Pool(Half - byWall.Y, 3);
            // The lamp colour is squared here and the root taken at the end, so that the lights
            // are added up in roughly linear terms.
            Vector3 light = new Vector3(0.85f, 0.9f, 1) * (Pool(point.Length(), 5) + fill) + lamp * lamp * wash * 0.42f;
            return Color.FromVector(new Vector4(Vector3.SquareRoot(light), 1));
        });
    }

    /// <summary>
    /// 1 at the centre and about 0.18 at the radius, then fading towards 0 without a hard edge.
    /// </summary>
    private static float Pool(float distance, float radius) => 1 / MathF.Pow(1 + MathF.Pow(distance / radius, 2), 2.5f);

    /// <summary>
    /// The inner borders of the bays: -7.2, -2.4, 2.4 and 7.2. The corners get no pillar.
    /// </summary>
    private static IEnumerable<float> PillarXs() => Enumerable.Range(1, Bays - 1).Select(bay => bay * BayWidth - Half);

    /// <summary>Builds with the wall on z = 0 and the room towards -z.</summary>
    private static void OnEveryWall(PropBuilder prop, Action<PropBuilder, int> build)
    {
        for (int side = 0; side < Walls.Length; side++)
        {
            // The turn is outermost, so the push to z = 12 happens in turned space and lands on a
            // different side each time.
            prop.At(Vector3.Zero, side * 90, turned => turned.At(Vector3.UnitZ * Half, 0, wall => build(wall, side)));
        }
    }

    private static void Wall(PropBuilder prop, int side)
    {
        const float Dado = 1.25f;
        prop.Solid.Wall(new(-Half, 0, 0), new(Half, 0, 0), Dado, new Coat(0x3A3F4C, FootShade: 0.3f));
        prop.Solid.Wall(new(-Half, Dado, 0), new(Half, Dado, 0), 0.1f, Orange);
        // Starts at 1.35 and ends at 5.7, inside the ceiling slab that spans 5.6 to 5.8, so no gap
        // shows at the top.
        prop.Solid.Wall(new(-Half, Dado + 0.1f, 0), new(Half, Dado + 0.1f, 0), Ceiling - Dado, Coat.Ribbed(0x4E5568, 3.5f, 0));
        prop.Solid.Box(new(0, 4.5f, -0.3f), new(2 * Half, 0.35f, 0.6f), DarkSteel);
        prop.Solid.Tube(new(-Half, 4.05f, -0.15f), new(Half, 4.05f, -0.15f), 0.06f, 0.06f, 6, Steel);
        foreach (float x in PillarXs())
        {
            prop.Solid.Block(new(x, 0, -0.24f), new(0.42f, Ceiling, 0.48f), DarkSteel);
        }

        for (int bay = 0; bay < Bays; bay++)
        {
            // Bay centres are -9.6, -4.8, 0, 4.8 and 9.6. Between pillars 4.38 is free, and the
            // widest fitting, the roller door's 4.2 header, must stay within that.
            prop.At(new((bay + 0.5f) * BayWidth - Half, 0, 0), 0, Walls[side][bay]);
        }
    }
}
