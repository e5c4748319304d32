/*
 * Builds the furniture of the workshop's bays, one public method for each kind, out of plain
 * boxes, panels, drums and tubes. A method works in the bay's own coordinates, with x = 0 at its
 * middle and the floor at y = 0, and the caller moves the result into place. Flat details lie a
 * centimetre or more in front of the surface behind them, as they would flicker at equal depth.
 * Rack, Wheel and Trophy are shared pieces, and the dice vary some of the sizes, places, colours
 * and signs.
 */
using Vantor.Content.Meshes;
using Vantor.Content.RaceScene;
using static Vantor.Content.RaceScene.Palette;

namespace Vantor.Content.Career;

/// <summary>What stands in the workshop's bays, each against a wall on z = 0, with the room towards -z.</summary>
internal static class WorkshopFittings
{
    private const int Tyre = 0x30343E;

    private static readonly Vector3 IntoRoom = -Vector3.UnitZ;

    public static void NameSign(PropBuilder prop)
    {
        prop.Solid.Box(new(0, 2.75f, -0.08f), new(3.7f, 1, 0.16f), Rubber);
        prop.Sign(Sign.Vantor, new(0, 2.75f, -0.18f), IntoRoom, 3.6f);
        for (int locker = -2; locker <= 2; locker++)
        {
            // Lockers 0.63 wide stand 0.66 apart, which leaves a dark slit between them. Their
            // tops, at 0.93, meet the underside of the slab, and the trophies stand on its upper
            // face at 0.99.
            prop.Solid.Block(new(locker * 0.66f, 0.08f, -0.32f), new(0.63f, 0.85f, 0.6f), new Coat(Steel, FootShade: 0.3f));
            prop.Solid.Panel(new(locker * 0.66f, 0.8f, -0.63f), IntoRoom, new(0.4f, 0.025f), White);
        }

        prop.Solid.Box(new(0, 0.96f, -0.34f), new(3.4f, 0.06f, 0.68f), Rubber);
        Trophy(prop, new(-0.9f, 0.99f, -0.35f), 0.5f);
        Trophy(prop, new(-0.45f, 0.99f, -0.35f), 0.36f);
    }

    public static void RollerDoor(PropBuilder prop)
    {
        const float Slat = 0.26f;
        // Fourteen slats, the last from 3.58 to 3.84, so its top end is hidden behind the housing,
        // which starts at 3.625. Separate panels let the foot shade repeat on each slat.
        for (float y = 0.2f; y < 3.6f; y += Slat)
        {
            prop.Solid.Panel(new(0, y + Slat / 2, -0.06f), IntoRoom, new(3.9f, Slat), new Coat(0x8A94A8, FootShade: 0.35f));
        }

        // The evening shines in under it.
        prop.Solid.Panel(new(0, 0.1f, -0.06f), IntoRoom, new(3.9f, 0.2f), new Coat(0xFF9A52, 0.8f));
        prop.Solid.Box(new(0, 3.85f, -0.25f), new(4.2f, 0.45f, 0.5f), DarkSteel);
        prop.Sign(Sign.PierNine, new(0, 2.4f, -0.09f), IntoRoom, 2.2f);
    }

    public static void TyreRack(PropBuilder prop)
    {
        Rack(prop, [0.2f, 1.15f, 2.1f]);
        // These heights must match the ones given to Rack above, or the wheels will float or sink.
        foreach (float shelf in (float[])[0.2f, 1.15f, 2.1f])
        {
            for (float x = -1.2f; x < 1.3f; x += 0.8f)
            {
                // The wheel's radius is 0.36, so a hub 0.38 up leaves it 0.02 clear of the shelf.
                Wheel(prop, new(x, shelf + 0.38f, -0.3f));
            }
        }
    }

    public static void Shelves(PropBuilder prop)
    {
        float[] shelves = [0.2f, 0.95f, 1.7f, 2.45f];
        Rack(prop, shelves);
        foreach (float shelf in shelves)
        {
            // Boxes are at most 0.5 wide and their centres at least 0.55 apart, so neighbours
            // can't overlap. The last centre stays below 1.3, which keeps its box inside the post
            // at 1.7.
            for (float x = -1.25f; x < 1.3f; x += prop.Dice.Between(0.55f, 0.9f))
            {
                // The greatest height, 0.52, fits the 0.67 that is free between one shelf and the
                // slab of the next.
                var size = new Vector3(prop.Dice.Between(0.3f, 0.5f), prop.Dice.Between(0.22f, 0.52f), 0.45f);
                prop.Solid.Block(new(x, shelf, -0.35f), size, prop.Dice.Pick([0xA98352, 0xA98352, 0x23609E, Steel, Red]));
            }
        }
    }

    public static void Workbench(PropBuilder prop)
    {
        prop.Solid.Box(new(0, 0.92f, -0.42f), new(3.4f, 0.08f, 0.84f), 0xB08A58);
        prop.Solid.Block(new(-1.2f, 0, -0.4f), new(0.8f, 0.88f, 0.7f), new Coat(0x23609E, FootShade: 0.3f));
        prop.Solid.Block(new(1.2f, 0, -0.4f), new(0.8f, 0.88f, 0.7f), new Coat(0x23609E, FootShade: 0.3f));
        prop.Solid.Block(new(0.8f, 0.96f, -0.45f), new(0.6f, 0.26f, 0.3f), Red);
        prop.Solid.Panel(new(0, 1.75f, -0.05f), IntoRoom, new(3.2f, 1.3f), new Coat(0x8A7458, 0.28f, FootShade: 0.55f));
        prop.Solid.Box(new(0, 2.47f, -0.2f), new(3.2f, 0.1f, 0.4f), DarkSteel);
        prop.Solid.Box(new(0, 2.4f, -0.3f), new(2.9f, 0.04f, 0.1f), Coat.Light(WarmLight));
        for (int tool = 0; tool < 13; tool++)
        {
            // Lengths grow from 0.22 to 0.58 over seven tools, then start again for the other six.
            float length = 0.22f + tool % 7 * 0.06f;
            // tool / 7 is a whole-number division, 0 for the first seven and 1 for the rest, so it
            // opens a gap of 0.2 between the two groups.
            var hook = new Vector3(tool * 0.21f - 1.35f + tool / 7 * 0.2f, 2.1f, -0.08f);
            prop.Solid.Panel(hook - Vector3.UnitY * length / 2, IntoRoom, new(0.035f, length), Rubber);
            prop.Solid.Disc(hook, IntoRoom, 0.05f, 6, tool < 7 ? Rubber : Red);
        }
    }

    public static void ToolChests(PropBuilder prop)
    {
        foreach (var (x, drawers) in ((float, int)[])[(-0.85f, 8), (0.75f, 5)])
        {
            // 0.18 for each drawer and 0.1 above the top line: eight drawers make 1.54, five make
            // 1.
            float height = drawers * 0.18f + 0.1f;
            prop.Solid.Block(new(x, 0.12f, -0.45f), new(1.4f, height, 0.65f), new Coat(Red, FootShade: 0.3f), Rubber);
            for (int drawer = 1; drawer <= drawers; drawer++)
            {
                prop.Solid.Panel(new(x, 0.12f + drawer * 0.18f, -0.79f), IntoRoom, new(1.24f, 0.03f), White);
            }

            prop.Solid.Block(new(x, 0, -0.45f), new(1.2f, 0.12f, 0.5f), Rubber);
        }
    }

    public static void Drums(PropBuilder prop)
    {
        foreach (var (x, rgb) in ((float, int)[])[(-1.4f, Orange), (-0.72f, 0x23609E), (-0.04f, Orange)])
        {
            prop.Solid.Drum(new(x, 0, -0.5f), new(x, 0.92f, -0.5f), 0.3f, 12, new Coat(rgb, FootShade: 0.3f), DarkSteel);
            // The band's radius is 0.006 more than the drum's, so that it shows on the outside.
            prop.Solid.Tube(new(x, 0.36f, -0.5f), new(x, 0.58f, -0.5f), 0.306f, 0.306f, 12, White);
        }

        for (int tyre = 0; tyre < 4; tyre++)
        {
            // Tyres 0.25 thick are stacked in steps of 0.27, and the small sideways shifts make
            // the pile look uneven.
            var foot = new Vector3(1.15f + prop.Dice.Between(-0.04f, 0.04f), tyre * 0.27f, -0.55f);
            prop.Solid.Drum(foot, foot + Vector3.UnitY * 0.25f, 0.37f, 12, new Coat(Tyre, FootShade: 0.4f));
        }

        prop.Sign(prop.Dice.Pick([Sign.Ottos, Sign.Kelvora, Sign.Solvane]), new(0, 2.4f, -0.05f), IntoRoom, 2.4f);
    }

    private static void Rack(PropBuilder prop, float[] shelves)
    {
        foreach (float x in (float[])[-1.7f, 1.7f])
        {
            prop.Solid.Block(new(x, 0, -0.62f), new(0.07f, 3, 0.07f), Steel);
        }

        foreach (float shelf in shelves)
        {
            // The slab hangs below the given height, so a shelf's value is the level on which
            // things stand.
            prop.Solid.Box(new(0, shelf - 0.04f, -0.33f), new(3.4f, 0.08f, 0.66f), Orange);
        }
    }

    private static void Wheel(PropBuilder prop, Vector3 hub)
    {
        Vector3 face = hub + IntoRoom * 0.26f;
        prop.Solid.Drum(hub, face, 0.36f, 14, Tyre);
        prop.Solid.Disc(face + IntoRoom * 0.01f, IntoRoom, 0.25f, 12, Concrete);
        // Smaller than the disc behind it, so a ring 0.035 wide stays visible as the rim. The
        // spokes reach 0.23, just onto that ring.
        prop.Solid.Disc(face + IntoRoom * 0.02f, IntoRoom, 0.215f, 12, Rubber);
        for (int spoke = 0; spoke < 5; spoke++)
        {
            // Adding the hub's x as an angle turns the wheels along a shelf differently. SinCos
            // gives the sine first, so without it the first spoke would point straight up.
            var (x, y) = MathF.SinCos(MathF.Tau * spoke / 5 + hub.X);
            prop.Solid.Tube(
                face + IntoRoom * 0.02f, face + new Vector3(x * 0.23f, y * 0.23f, -0.02f), 0.04f, 0.025f, 3, Concrete);
        }
    }

    private static void Trophy(PropBuilder prop, Vector3 foot, float height)
    {
        var gold = new Coat(Amber, 0.35f);
        // The foot narrows up to 0.4 of the height, and the cup widens from there. All radii scale
        // with the height.
        prop.Solid.Tube(foot, foot + Vector3.UnitY * height * 0.4f, height * 0.2f, height * 0.03f, 8, gold);
        prop.Solid.Tube(
            foot + Vector3.UnitY * height * 0.4f, foot + Vector3.UnitY * height, height * 0.08f, height * 0.3f, 8, gold);
    }
}
