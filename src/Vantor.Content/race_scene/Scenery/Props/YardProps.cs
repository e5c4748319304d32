/*
 * Builds container stacks, a parked lorry and loose cargo. The stacks and the lorry go through
 * Container, which paints one container and adds its doors and label, while Clutter makes its own
 * shapes. A position named foot is the middle of the underside, so heights add up from the ground.
 * Colours, sizes and small offsets are rolled from prop.Dice in the order of the calls, so an
 * added roll changes all that comes after it in the same prop.
 */
using Vantor.Content.Meshes;
using static Vantor.Content.RaceScene.Palette;

namespace Vantor.Content.RaceScene;

/// <summary>Cargo, and what carries it.</summary>
internal static class YardProps
{
    /// <summary>
    /// Width, height and length, with the length along z. HarbourProps builds its ship and crane
    /// loads from it as well.
    /// </summary>
    public static readonly Vector3 ContainerSize = new(2.44f, 2.6f, 12.2f);

    /// <summary>Containers along z, in rows that start at x = 0 and climb towards -x.</summary>
    public static Action<PropBuilder> ContainerStack(int rows, int lowest, int highest) => prop =>
    {
        for (int row = 0; row < rows; row++)
        {
            // Next(2) adds 0 or 1. With lowest 1 and highest 3, row 0 gets 1 or 2 tiers, row 1
            // gets 2 or 3, and every later row 3.
            int tiers = Math.Min(highest, lowest + row + prop.Dice.Next(2));
            for (int tier = 0; tier < tiers; tier++)
            {
                // Rows are 2.6 apart for a width of 2.44. Row 0 is centred on x = -1.3 and so ends
                // just short of x = 0.
                Container(prop, new(-(row + 0.5f) * 2.6f, tier * (ContainerSize.Y + 0.06f), prop.Dice.Between(-0.15f, 0.15f)));
            }
        }
    };

    /// <summary>A lorry with a container, parked nose towards +z.</summary>
    public static void Lorry(PropBuilder prop)
    {
        var paint = new Coat(prop.Dice.Pick([White, Red, 0x23609E]), FootShade: 0.3f);
        Container(prop, new(0, 1.3f, -1.6f));
        prop.Roadside.Box(new(0, 1.05f, -0.6f), new(2.1f, 0.45f, 14), Rubber);
        prop.Roadside.Block(new(0, 0.6f, 6.3f), new(2.4f, 2.9f, 2.3f), paint);
        // The cab's front lies at 6.3 + 2.3 / 2 = 7.45. Panels sit 0.03 before it, so that they
        // don't flicker against the paint.
        prop.Trim.Panel(new(0, 2.65f, 7.48f), Vector3.UnitZ, new(2.1f, 0.95f), 0x1A2742);
        prop.Trim.Panel(new(0, 1.4f, 7.48f), Vector3.UnitZ, new(1.3f, 0.9f), Rubber);
        foreach (float side in (float[])[-1, 1])
        {
            prop.Trim.Panel(new(side * 1.23f, 2.65f, 6.7f), Vector3.UnitX * side, new(1.1f, 0.85f), 0x1A2742);
            prop.Trim.Panel(new(side * 0.92f, 1.1f, 7.48f), Vector3.UnitZ, new(0.35f, 0.2f), Coat.Light(WarmLight));
            prop.Halo(new(side * 0.92f, 1.1f, 7.6f), 0.7f, WarmLight, 0.8f);
            foreach (float z in (float[])[-6.2f, -4.9f, 3.2f, 6.3f])
            {
                // The wheel's centre is as high as its radius, 0.52, so it just touches the
                // ground.
                prop.Trim.Drum(new(side * 0.8f, 0.52f, z), new(side * 1.25f, 0.52f, z), 0.52f, 8, Rubber);
            }
        }
    }

    /// <summary>Crates and oil drums, left where they were unloaded.</summary>
    public static void Clutter(PropBuilder prop)
    {
        for (int i = 0; i < 3; i++)
        {
            // Crates are 1.7 deep and 1.9 apart, so they never overlap, whatever they roll for x
            // and height.
            var size = new Vector3(1.5f, prop.Dice.Between(1.1f, 2.4f), 1.7f);
            prop.Trim.Block(new(prop.Dice.Between(-0.6f, 0.6f), 0, i * 1.9f), size, Coat.Ribbed(0x9A7448, 4));
        }

        for (int i = 0; i < 3; i++)
        {
            var foot = new Vector3(prop.Dice.Between(-0.6f, 0.6f), 0, -1.6f - i * 0.8f);
            prop.Trim.Drum(foot, foot with { Y = 1.05f }, 0.36f, 7, prop.Dice.Pick(Containers));
        }
    }

    private static void Container(PropBuilder prop, Vector3 foot)
    {
        Coat paint = Coat.Ribbed(prop.Dice.Pick(Containers), 2.4f, footShade: 0.22f).Shaded(prop.Dice.Between(0.85f, 1.05f));
        prop.Solid.Block(foot, ContainerSize, paint);
        // The middle of the end towards +z, 0.03 outside the wall. Only this end gets doors, and
        // only the side towards +x a label, so a container should be turned to show them.
        Vector3 doors = foot + new Vector3(0, ContainerSize.Y / 2, ContainerSize.Z / 2 + 0.03f);
        foreach (float side in (float[])[-1, 1])
        {
            prop.Trim.Panel(doors + Vector3.UnitX * side * 0.57f, Vector3.UnitZ, new(1.06f, 2.3f), paint.Shaded(0.74f));
            prop.Trim.Panel(doors + new Vector3(side * 0.3f, 0, 0.03f), Vector3.UnitZ, new(0.06f, 2.4f), Concrete);
        }

        var label = foot + new Vector3(ContainerSize.X / 2 + 0.03f, 1.7f, 3.6f);
        prop.Trim.Panel(label, Vector3.UnitX, new(prop.Dice.Between(1.5f, 3.4f), 0.55f), new Coat(White).Shaded(0.85f));
    }
}
