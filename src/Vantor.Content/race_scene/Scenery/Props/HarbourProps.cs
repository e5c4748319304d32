/*
 * Builds the harbour's cranes, ships, tugs and quay edging from simple solids added to a
 * PropBuilder. Crane returns an action that holds its colour and boom angle, while the other
 * public methods take the builder directly. Crane hands its apex to CraneLegs, so that the frame
 * and the stays meet in one point, and both vessels get their shape from Hull. Random choices come
 * from prop.Dice, so the number and order of rolls decide how a prop turns out.
 */
using Vantor.Content.Meshes;
using static Vantor.Content.RaceScene.Palette;

namespace Vantor.Content.RaceScene;

/// <summary>What stands on the quay and floats beside it, with the water towards +x.</summary>
internal static class HarbourProps
{
    /// <summary>
    /// Half the distance between the legs along x: they stand at -6.5 and 6.5, so 13 apart.
    /// HalfSpan works the same way along z and puts them 14 apart.
    /// </summary>
    private const float Gauge = 6.5f;
    private const float HalfSpan = 7;
    private const float BoomHeight = 30;

    /// <summary>A container crane with its boom raised by <paramref name="boomDegrees"/>.</summary>
    public static Action<PropBuilder> Crane(int rgb, float boomDegrees) => prop =>
    {
        var paint = new Coat(rgb);
        var hinge = new Vector3(Gauge, BoomHeight, 0);
        var apex = new Vector3(Gauge - 1, BoomHeight + 19, 0);
        var tail = new Vector3(-19, BoomHeight, 0);
        // SinCos returns the sine first, hence rise before reach. At 0 degrees the tip lies level
        // at x = 6.5 + 38 = 44.5; at 90 it stands upright over the hinge at y = 68.
        var (rise, reach) = MathF.SinCos(boomDegrees * Angles.ToRadians);
        Vector3 tip = hinge + new Vector3(reach, rise, 0) * 38;

        CraneLegs(prop, paint, apex);
        prop.Solid.Beam(tail, hinge, 2.1f, paint);
        prop.Solid.Beam(hinge, tip, 1.8f, paint);
        // The stays' outer ends are found along the line from hinge to tip, so they follow the
        // boom at any angle. The tail stays put, as it doesn't depend on the angle.
        foreach (Vector3 anchor in (Vector3[])[tail, Vector3.Lerp(hinge, tip, 0.5f), Vector3.Lerp(hinge, tip, 0.94f)])
        {
            prop.Solid.Beam(apex, anchor, 0.34f, paint);
        }

        prop.Solid.Box(new(-12, BoomHeight + 3, 0), new(11, 4.2f, 6), Coat.Ribbed(White, 1));
        prop.Solid.Box(new(1, BoomHeight - 2.6f, 0), new(3, 2.6f, 2.6f), DarkSteel);
        prop.Roadside.Panel(new(1, BoomHeight - 2.5f, 1.4f), Vector3.UnitZ, new(2.4f, 1.2f), Coat.Light(WarmLight));
        prop.Sign(Sign.DrovanHarbour, new(-12, BoomHeight + 3, 3.1f), Vector3.UnitZ, 10, glow: 0.4f);
        prop.Halo(apex + Vector3.UnitY, 2.2f, RedLight);
        prop.Halo(tip + Vector3.UnitY, 2.2f, RedLight);
        prop.Halo(hinge + new Vector3(-Gauge * 2, -2, HalfSpan + 1), 3.4f, ColdLight, 0.8f);
        prop.Halo(hinge + new Vector3(0, -2, HalfSpan + 1), 3.4f, ColdLight, 0.8f);
        // Only a level boom carries a load, which hangs 0.35 * 38 = 13.3 out from the hinge. The
        // test is exact, so even a slight angle leaves the crane empty and skips the roll for the
        // container's colour.
        if (boomDegrees == 0)
        {
            HangingContainer(prop, Vector3.Lerp(hinge, tip, 0.35f));
        }
    };

    /// <summary>A laden container ship with its bow towards +z and its waterline at y = 0.</summary>
    public static void Ship(PropBuilder prop)
    {
        const float Deck = 8;
        Hull(prop, halfBeam: 11, stern: -70, shoulder: 48, bow: 76, Deck, 0x1D2C4A);
        prop.Building(new(0, Deck, -56), new(18, 18, 11), White);
        prop.Solid.Box(new(0, Deck + 19.4f, -55), new(24, 2.8f, 8), White);
        prop.Solid.Panel(new(0, Deck + 19.6f, -50.8f), Vector3.UnitZ, new(21, 1), Coat.Light(ColdLight));
        prop.Solid.Block(new(0, Deck, -65), new(6, 25, 5), Orange);
        prop.Solid.Tube(new(0, Deck, 64), new(0, Deck + 13, 64), 0.4f, 0.15f, 4, White);
        prop.Halo(new(0, Deck + 13, 64), 3, WarmLight);
        prop.Halo(new(0, Deck + 27, -56), 3, RedLight);
        // Seven bays, at z = -42, -28.6 and so on to 38.4. A container is 12.2 long, so 1.2 stays
        // free between bays, and the last one ends at 44.5, short of the hull's shoulder at 48.
        for (float z = -42; z < 46; z += 13.4f)
        {
            for (int row = 0; row < 4; row++)
            {
                // Next leaves out its upper bound, so top is 1 to 3. It is the index of the
                // highest tier, which makes columns of 2 to 4 containers.
                int top = prop.Dice.Next(1, 4);
                Coat topPaint = default;
                // Counting down means that the top colour is known by the time tier 0 draws the
                // whole column. The colour is rolled for each tier even where no block follows, so
                // both levels of detail use up the same rolls and agree on the colours.
                for (int tier = top; tier >= 0; tier--)
                {
                    Coat paint = Coat.Ribbed(prop.Dice.Pick(Containers), 2.4f);
                    topPaint = tier == top ? paint : topPaint;
                    // Rows stand at x = -7.5, -2.5, 2.5 and 7.5. The blocks are 4.9 wide, which
                    // leaves a gap of 0.1. Each tier adds 2.66, the container's height of 2.6 and
                    // a gap of 0.06.
                    var foot = new Vector3(row * 5 - 7.5f, Deck + tier * 2.66f, z);
                    if (prop.IsDetailed)
                    {
                        prop.Solid.Block(foot, YardProps.ContainerSize with { X = 4.9f }, paint);
                    }
                    else if (tier == 0)
                    {
                        // From afar a column reads as one block, in the colour of the container on top.
                        prop.Solid.Block(foot, YardProps.ContainerSize with { X = 4.9f, Y = top * 2.66f + 2.6f }, topPaint);
                    }
                }
            }
        }
    }

    public static void Tug(PropBuilder prop)
    {
        Hull(prop, halfBeam: 3.6f, stern: -10, shoulder: 5, bow: 12, deck: 2.2f, Red);
        prop.Solid.Block(new(0, 2.2f, 1), new(4.6f, 2.4f, 8), White);
        prop.Solid.Block(new(0, 4.6f, 2.5f), new(3.2f, 1.1f, 3.2f), new Coat(WarmLight, 0.8f));
        prop.Solid.Box(new(0, 5.9f, 2.5f), new(3.8f, 0.4f, 3.8f), White);
        prop.Solid.Block(new(0, 4.6f, -1.5f), new(1.4f, 2.8f, 1.6f), DarkSteel);
        prop.Solid.Beam(new(0, 6, 2), new(0, 11, 2), 0.18f, White);
        prop.Halo(new(0, 11, 2), 1.8f, WarmLight);
    }

    /// <summary>One lamp's length of the quay's edge: a kerb and its bollards.</summary>
    public static void QuayEdge(PropBuilder prop)
    {
        prop.Roadside.Block(Vector3.Zero, new(0.6f, 0.25f, StreetProps.LampSpacing), DarkConcrete);
        // Bollards at -8 and 8 stay 16 apart across the joint too when lengths of 32 are laid end
        // to end.
        foreach (float z in (float[])[-8, 8])
        {
            prop.Trim.Tube(new(-0.8f, 0, z), new(-0.8f, 0.6f, z), 0.24f, 0.2f, 6, DarkSteel);
            prop.Trim.Box(new(-0.8f, 0.68f, z), new(0.6f, 0.18f, 0.5f), Amber);
        }
    }

    private static void CraneLegs(PropBuilder prop, Coat paint, Vector3 apex)
    {
        const float Portal = 12;
        foreach (float z in (float[])[-HalfSpan, HalfSpan])
        {
            prop.Solid.Beam(new(-Gauge, Portal, z), new(Gauge, Portal, z), 1.3f, paint);
            // The brace falls from the top of the landward leg to the portal beam at the seaward
            // leg, so the space below y = 12 stays open.
            prop.Solid.Beam(new(-Gauge, BoomHeight, z), new(Gauge, Portal, z), 0.7f, paint);
            prop.Solid.Beam(new(-Gauge, BoomHeight, z), new(Gauge, BoomHeight, z), 0.9f, paint);
            prop.Solid.Beam(new(Gauge, BoomHeight, z), apex, 0.8f, paint);
        }

        prop.Solid.Beam(new(-Gauge, BoomHeight, 0), apex, 0.7f, paint);
        foreach (float x in (float[])[-Gauge, Gauge])
        {
            prop.Solid.Beam(new(x, BoomHeight, -HalfSpan), new(x, BoomHeight, HalfSpan), 1.3f, paint);
            prop.Roadside.Beam(new(x, 3, -HalfSpan), new(x, 3, HalfSpan), 1.2f, paint);
            foreach (float z in (float[])[-HalfSpan, HalfSpan])
            {
                // The leg runs from 1.3 to 30.7: its foot sinks 0.1 into the bogie below, and its
                // top covers the ends of the beams at boom height.
                prop.Solid.Block(new(x, 1.3f, z), new(1.4f, BoomHeight - 0.6f, 1.4f), paint with { FootShade = 0.3f });
                prop.Trim.Block(new(x, 0, z), new(1.6f, 1.4f, 5), DarkSteel);
            }
        }
    }

    private static void HangingContainer(PropBuilder prop, Vector3 trolley)
    {
        // The load hangs 11 below the trolley, at y = 19 under a level boom. The ropes run to its
        // middle height, 4 to each side, well within its half length of 6.1.
        Vector3 load = trolley - Vector3.UnitY * 11;
        prop.Solid.Box(load, YardProps.ContainerSize, Coat.Ribbed(prop.Dice.Pick(Containers), 2.4f));
        prop.Roadside.Beam(trolley, load + Vector3.UnitZ * 4, 0.12f, DarkSteel);
        prop.Roadside.Beam(trolley, load - Vector3.UnitZ * 4, 0.12f, DarkSteel);
    }

    /// <summary>
    /// Expects stern &lt; shoulder &lt; bow. A plain block reaches from stern to shoulder, and
    /// three faces close the wedge from there to the bow.
    /// </summary>
    private static void Hull(PropBuilder prop, float halfBeam, float stern, float shoulder, float bow, float deck, int rgb)
    {
        var paint = new Coat(rgb, FootShade: 0.4f);
        prop.Solid.Block(new(0, 0, (stern + shoulder) / 2), new(2 * halfBeam, deck, shoulder - stern), paint, DarkConcrete);
        // The stem rises a third above the deck and the forefoot lies behind it, which rakes the
        // bow. For the ship, the stem is at y = 10.8, z = 76 and the forefoot at z = 69.
        Vector3 stem = new(0, deck * 1.35f, bow);
        Vector3 forefoot = new(0, 0, float.Lerp(shoulder, bow, 0.75f));
        Vector3 port = new(-halfBeam, deck, shoulder);
        Vector3 starboard = new(halfBeam, deck, shoulder);
        // The two sides list their corners in mirrored order, so that both turn the same way seen
        // from outside. Swapping the order in one of them would turn that face inwards.
        prop.Solid.Face(paint, forefoot, stem, port, port with { Y = 0 });
        prop.Solid.Face(paint, starboard with { Y = 0 }, starboard, stem, forefoot);
        prop.Solid.Face(DarkConcrete, port, stem, starboard);
    }
}
