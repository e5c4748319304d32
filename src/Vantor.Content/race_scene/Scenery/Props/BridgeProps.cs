/*
 * Builds two overhead crossings into the PropBuilder they are given, with x running across the
 * road, z along it and y up from the ground. HarbourBridge sets out spans, piers, pylons and
 * lights, and calls DeckSpan and Pylon through At, so that each of those is written around an
 * origin of its own. PipeBridge is complete in one method. Neither crossing rolls dice, so both
 * levels of detail get the same shapes, and the plainer one loses only what goes to Trim.
 */
using Vantor.Content.Meshes;
using static Vantor.Content.RaceScene.Palette;

namespace Vantor.Content.RaceScene;

/// <summary>What crosses high over the strip, built around the road's centre line.</summary>
internal static class BridgeProps
{
    /// <summary>
    /// The middle of the deck slab, not its top: the slab is 2.4 thick, so its underside is at
    /// 13.8.
    /// </summary>
    private const float DeckHeight = 15;
    private const float DeckHalfWidth = 9;
    private const float Span = 30;

    /// <summary>The harbour's landmark: a cable-stayed bridge with two lit pylons.</summary>
    public static void HarbourBridge(PropBuilder prop)
    {
        // Each span is centred on its x, so these 28 cover -225 to 615 without a gap.
        for (float x = -7 * Span; x <= 20 * Span; x += Span)
        {
            prop.At(new(x, DeckHeight, 0), 0, DeckSpan);
        }

        // No pier stands between 14 and 460, where the stays of the two pylons reach. The tops are
        // at -3 + 17 = 14, just inside the deck's underside.
        foreach (float x in (float[])[-134, -74, -14, 14, 460, 520, 580])
        {
            prop.Solid.Block(new(x, -3, 0), new(2.6f, DeckHeight + 2, 12), new Coat(Concrete, FootShade: 0.45f));
        }

        prop.At(new(84, 0, 0), 0, Pylon);
        prop.At(new(322, 0, 0), 0, Pylon);
        prop.Sign(Sign.DrovanHarbour, new(0, DeckHeight - 0.6f, DeckHalfWidth + 0.5f), Vector3.UnitZ, 15, glow: 0.9f);
        foreach (float x in (float[])[-5, 5])
        {
            prop.Trim.Box(new(x, DeckHeight - 1.3f, 0), new(0.3f, 0.2f, 15), Coat.Light(ColdLight));
            prop.Streak(new(x, DeckHeight, 0), 1.2f, CyanLight, 0.5f);
        }
    }

    /// <summary>A lattice that carries pipes from the tank farm to the quay.</summary>
    public static void PipeBridge(PropBuilder prop)
    {
        const float Floor = 9.5f;
        const float Top = 12.5f;
        const float End = 21;
        var paint = new Coat(0x2C8577);
        foreach (float z in (float[])[-1.6f, 1.6f])
        {
            prop.Solid.Beam(new(-End, Floor, z), new(End, Floor, z), 0.4f, paint);
            prop.Solid.Beam(new(-End, Top, z), new(End, Top, z), 0.4f, paint);
            // Each pass draws one rise and one fall, 6 long. The lattice is 2 * 21 = 42 long, so
            // seven passes end exactly at End; a length that is no multiple of 6 would overshoot.
            for (float x = -End; x < End; x += 6)
            {
                prop.Roadside.Beam(new(x, Floor, z), new(x + 3, Top, z), 0.22f, paint);
                prop.Roadside.Beam(new(x + 3, Top, z), new(x + 6, Floor, z), 0.22f, paint);
            }

            prop.Solid.Tube(
                new(-End - 8, Floor + 0.8f, z / 2), new(End, Floor + 0.8f, z / 2), 0.5f, 0.5f, 6, z < 0 ? Amber : Concrete);
            foreach (float x in (float[])[-End, -12, 12, End])
            {
                prop.Solid.Beam(new(x, 0, z), new(x, Top, z), 0.5f, paint);
            }
        }

        foreach (float x in (float[])[-6, 0, 6])
        {
            prop.Halo(new(x, Floor - 0.4f, 2), 1.3f, ColdLight);
            prop.Streak(new(x, Floor, 2), 0.45f, ColdLight, 0.5f);
        }
    }

    private static void DeckSpan(PropBuilder prop)
    {
        prop.Solid.Box(Vector3.Zero, new(Span, 2.4f, 2 * DeckHalfWidth), DarkConcrete);
        foreach (float side in (float[])[-1, 1])
        {
            prop.Solid.Panel(
                new(0, 0.9f, side * (DeckHalfWidth + 0.3f)), Vector3.UnitZ * side, new(Span, 0.3f), Coat.Light(CyanLight));
        }

        // One lamp post for each span, on its +x joint, which spaces the posts 30 apart.
        prop.Solid.Beam(new(Span / 2, 1, DeckHalfWidth - 1), new(Span / 2, 8, DeckHalfWidth - 1), 0.22f, DarkSteel);
        prop.Halo(new(Span / 2, 8, DeckHalfWidth), 3, Sodium);
    }

    private static void Pylon(PropBuilder prop)
    {
        const float Fork = 58;
        const float Top = 92;
        var paint = new Coat(0xD8DCE6, 0.22f);
        prop.Solid.Beam(new(0, -3, -DeckHalfWidth - 5), new(0, Fork + 2, 0), 3.8f, paint);
        prop.Solid.Beam(new(0, -3, DeckHalfWidth + 5), new(0, Fork + 2, 0), 3.8f, paint);
        // Starts 4 below the point where the legs meet, at Fork + 2, so that the joint shows no
        // gap.
        prop.Solid.Tube(new(0, Fork - 2, 0), new(0, Top, 0), 2.9f, 1.3f, 6, paint);
        prop.Halo(new(0, Top + 1, 0), 4.5f, RedLight);
        for (int stay = 1; stay <= 8; stay++)
        {
            foreach (float side in (float[])[-1, 1])
            {
                // The further out a stay is anchored, the higher it is fastened: the first runs
                // from 14.5 out to a height of 61.8, the eighth from 116 to 88.4. A ninth would
                // pass the mast's top at 92.
                var anchor = new Vector3(side * stay * 14.5f, DeckHeight, 0);
                prop.Solid.Tube(anchor, new(0, Fork + stay * 3.8f, 0), 0.24f, 0.24f, 3, new Coat(0xBFE4FF, 0.5f));
            }
        }
    }
}
