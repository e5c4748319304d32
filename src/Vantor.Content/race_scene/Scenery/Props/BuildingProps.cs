/*
 * Builds the warehouses, offices, tanks and towers out of blocks, tubes and panels in a
 * PropBuilder. Warehouse and Offices return a build action that holds their arguments, while
 * TankFarm and Tower build at once. Each level of detail runs the whole build again with dice of
 * the same seed, so the rolls must come in the same number and order whatever IsDetailed says.
 * Bay, LoadingDoor and WindowRow look along -z, and their callers turn them to the wall they
 * belong to.
 */
using Vantor.Content.Meshes;
using static Vantor.Content.RaceScene.Palette;

namespace Vantor.Content.RaceScene;

/// <summary>The landward buildings. Each has its front on x = 0, looking along +x, and its middle on z = 0.</summary>
internal static class BuildingProps
{
    public const float BayWidth = 15;

    private const float Depth = 24;

    /// <summary>A row of gabled bays, each with a loading door.</summary>
    public static Action<PropBuilder> Warehouse(int bays, Sign sign) => prop =>
    {
        float eaves = prop.Dice.Between(8, 10.5f);
        // Half the length along z. Three bays are 45 long, so end is 22.5 and the bays' middles
        // fall on -15, 0 and 15.
        float end = bays * BayWidth / 2;
        Coat cladding = Coat.Ribbed(prop.Dice.Pick(Cladding), 1.3f, footShade: 0.35f);
        prop.Solid.Block(new(-Depth / 2, 0, 0), new(Depth, eaves, 2 * end), cladding);
        // Stands 0.15 proud of the walls all round. The door panels, 0.25 out, still clear it.
        prop.Roadside.Block(new(-Depth / 2, 0, 0), new(Depth + 0.3f, 1.6f, 2 * end + 0.3f), DarkConcrete);
        for (int bay = 0; bay < bays; bay++)
        {
            // A yaw of -90 turns the bay's -z front to +x, and its depth back along -x into the
            // block.
            prop.At(new(0, 0, (bay + 0.5f) * BayWidth - end), -90, part => Bay(part, eaves, cladding));
        }

        prop.Sign(sign, new(-7, eaves - 2, end + 0.2f), Vector3.UnitZ, 10, glow: 0.7f);
        prop.At(new(-7, 3.7f, end), 180, part => WindowRow(part, 6));
        prop.At(new(-7, 3.7f, -end), 0, part => WindowRow(part, 6));
    };

    /// <summary>Offices over a lit ground floor, with a sign on the roof.</summary>
    public static Action<PropBuilder> Offices(float length, Sign sign) => prop =>
    {
        const float GroundFloor = 4;
        // Next leaves out its upper bound, so there are three to five upper storeys and the roof
        // is at 14.8, 18.4 or 22.
        float roof = GroundFloor + 3.6f * prop.Dice.Next(3, 6);
        int walls = prop.Dice.Pick(Masonry);
        // Set back 0.2 from the floors above, which leaves room for the lit panes at x = -0.1
        // between the two faces.
        prop.Solid.Block(new(-9, 0, 0), new(17.6f, GroundFloor, length - 0.4f), new Coat(walls, FootShade: 0.4f).Shaded(0.7f));
        prop.Building(new(-9, GroundFloor, 0), new(18, roof - GroundFloor, length), walls);
        prop.Solid.Box(new(-9, roof + 0.3f, 0), new(18.8f, 0.6f, length + 0.8f), DarkConcrete);
        prop.Solid.Box(new(-9, GroundFloor, 0), new(19.4f, 0.3f, length + 1.4f), DarkSteel);
        prop.Solid.Block(new(-12, roof, -4), new(6, 3.4f, 7), DarkConcrete);
        prop.Solid.Box(new(-6, roof + 2.6f, length / 2 - 1), new(11.3f, 3, 0.3f), DarkSteel);
        prop.Sign(sign, new(-6, roof + 2.6f, length / 2 - 0.7f), Vector3.UnitZ, 11, glow: 1);
        // Panes are 3.6 wide with a gap of 1 between them. The limit keeps the last pane's edge
        // within length / 2 - 0.2, where the ground floor's wall ends.
        for (float z = 3 - length / 2; z < length / 2 - 2; z += 4.6f)
        {
            prop.Roadside.Panel(
                new(-0.1f, 2.1f, z), Vector3.UnitX, new(3.6f, 2.4f), new Coat(RoomLight, 0.75f, FootShade: 0.45f));
        }
    };

    /// <summary>Fuel tanks and a banded chimney.</summary>
    public static void TankFarm(PropBuilder prop)
    {
        const float Radius = 7.5f;
        // Changes only the roundness and takes no roll, so the tanks keep their heights in both
        // levels.
        int sides = prop.IsDetailed ? 18 : 10;
        foreach (float z in (float[])[-9, 9])
        {
            var foot = new Vector3(-Radius - 1, 0, z);
            Vector3 rim = foot with { Y = prop.Dice.Between(10, 15) };
            prop.Solid.Tube(foot, rim, Radius, Radius, sides, new Coat(0xC4C7CE, FootShade: 0.4f));
            prop.Solid.Tube(rim, rim + Vector3.UnitY * 1.6f, Radius, 0.2f, sides, Concrete);
            // Slightly wider than the tank so that it lies outside the wall, and with as many
            // sides so that its flats run parallel to the tank's.
            prop.Roadside.Tube(
                rim - Vector3.UnitY * 3, rim - Vector3.UnitY * 1.8f, Radius + 0.08f, Radius + 0.08f, sides, Orange);
            prop.Trim.Beam(new(0, 0, z + 1), rim with { X = -0.8f, Z = z + 1 }, 0.3f, DarkSteel);
            prop.Halo(rim + new Vector3(Radius, 0.5f, 1), 1.6f, ColdLight, 0.8f);
        }

        prop.Trim.Tube(new(0.6f, 1.8f, -18), new(0.6f, 1.8f, 18), 0.3f, 0.3f, 6, Amber);
        // Each band starts at the radius where the one below ended: 2.2 to 2.05, then 2.05 to 1.9.
        // Six bands of 8 make 48, with the red light just above.
        for (int band = 0; band < 6; band++)
        {
            Vector3 foot = new(-24, band * 8, 0);
            prop.Solid.Tube(
                foot, foot + Vector3.UnitY * 8, 2.2f - band * 0.15f, 2.05f - band * 0.15f, 8, band % 2 == 1 ? Red : White);
        }

        prop.Halo(new(-24, 49, 0), 3, RedLight);
    }

    /// <summary>A city block with set-back upper floors, centred on the origin.</summary>
    public static void Tower(PropBuilder prop, float width, float height, float windowScale = 1)
    {
        int walls = prop.Dice.Pick(Masonry);
        // The lower block takes 65 to 92 percent of the height and the upper one the rest, so
        // together they reach exactly the height asked for: at 100 and a roll of 0.8, 80 and 20.
        var size = new Vector3(width, height * prop.Dice.Between(0.65f, 0.92f), width * prop.Dice.Between(0.8f, 1.3f));
        prop.Building(Vector3.Zero, size, walls, windowScale);
        prop.Building(new(0, size.Y, 0), (size * prop.Dice.Between(0.5f, 0.8f)) with { Y = height - size.Y }, walls, windowScale);
        // Only slender towers get a mast: one 30 wide must be over 78 high.
        if (height > 2.6f * width)
        {
            var tip = new Vector3(0, height * 1.16f, 0);
            prop.Solid.Tube(tip with { Y = height }, tip, width / 30, width / 90, 3, DarkSteel);
            prop.Halo(tip, width / 6, RedLight);
        }
    }

    // Built looking along -z, so that the gable's profile lies in x and y.
    private static void Bay(PropBuilder prop, float eaves, Coat cladding)
    {
        const float Half = BayWidth / 2;
        Vector2[] gable = [new(-Half, eaves), new(0, eaves + 3), new(Half, eaves)];
        prop.Solid.Prism(gable, 0, Depth, DarkSteel, cladding with { FootShade = 0 });
        prop.Roadside.Beam(new(gable[0], -0.15f), new(gable[1], -0.15f), 0.4f, White);
        prop.Roadside.Beam(new(gable[1], -0.15f), new(gable[2], -0.15f), 0.4f, White);
        // On one edge only, so that neighbouring bays do not both put a post on their joint.
        prop.Trim.Block(new(Half, 0, -0.1f), new(0.5f, eaves, 0.5f), DarkSteel);

        LoadingDoor(prop);
        prop.Trim.Box(new(0, 5.2f, -0.8f), new(7.4f, 0.25f, 1.6f), DarkSteel);
        prop.Halo(new(0, 5.8f, -0.7f), 1.5f, WarmLight, 0.8f);
        // The lowest eaves, 8, put the panes' bottom edge at 6.15, still above the canopy over the
        // door.
        prop.At(new(0, eaves - 1.3f, 0), 0, part => WindowRow(part, 6));
    }

    private static void LoadingDoor(PropBuilder prop)
    {
        const float Height = 5;
        // The height of the shutter's lower edge. At 0 the shutter covers the whole doorway; at
        // 3.8 only the top 1.2.
        float opening = prop.Dice.Pick([0, 2.6f, 3.8f]);
        prop.Roadside.Panel(
            new(0, Height / 2, -0.25f), -Vector3.UnitZ, new(6, Height), new Coat(RoomLight, 0.8f, FootShade: 0.45f));
        prop.Roadside.Wall(new(-3.1f, opening, -0.4f), new(3.1f, opening, -0.4f), Height - opening, Coat.Ribbed(0x4A566E, 3));
        for (float x = -2.3f; x < 2.5f; x += 1.5f)
        {
            // These stand between the lit panel and the shutter, so a closed door hides them.
            // Their heights are rolled in the plainer level too, though Trim is dropped there,
            // which keeps later rolls in step.
            prop.Trim.Wall(new(x - 0.6f, 0, -0.32f), new(x + 0.6f, 0, -0.32f), prop.Dice.Between(0.8f, 2.6f), 0x3A2A22);
        }
    }

    private static void WindowRow(PropBuilder prop, int panes)
    {
        for (int pane = 0; pane < panes; pane++)
        {
            // A dark pane skips the brightness roll. The levels stay in step all the same, because
            // both roll the same dark panes.
            Coat glass = prop.Dice.OneIn(4) ? 0x1C2740 : new Coat(RoomLight, prop.Dice.Between(0.5f, 0.85f), FootShade: 0.3f);
            prop.Roadside.Panel(new((pane - (panes - 1) / 2f) * 1.8f, 0, -0.12f), -Vector3.UnitZ, new(1.5f, 1.1f), glass);
        }
    }
}
