/*
 * Builds the ramp once as a Prop, which Build places under a given parent. The deck is a row of
 * flat plates between points from OnDeck, and Stringer uses the same points for the beams and
 * trestles, so all parts follow one curve. The lip is at z = 0 and the ramp falls towards +z. A
 * wall with hazard signs closes the back, and a tower stands on each side.
 */
using Vantor.Content.Meshes;
using static Vantor.Content.RaceScene.Palette;
using static Vantor.Content.RaceScene.TrackLayout;

namespace Vantor.Content.RaceScene;

/// <summary>A steel ramp across both lanes, with lit edges and two towers that mark its lip from far away.</summary>
public static class RampModel
{
    private const int Plates = 8;
    private const float Edge = RampWidth / 2;
    private const float TowerHeight = 4.6f;

    private static readonly Prop Structure = new("Structure", BuildStructure);

    /// <param name="parent">On the road's centre line under the lip, with the world's axes.</param>
    public static void Build(SceneObject parent) => Structure.Place(parent);

    /// <summary>
    /// Plate 0 gives the foot at z = RampLength and plate 8 the lip at z = 0; plate 4 lies halfway.
    /// The height comes from TrackLayout's own function, so the visible deck keeps to the layout's
    /// surface. Without the casts, the integer division would give 0 for every plate before the
    /// last.
    /// </summary>
    private static Vector3 OnDeck(float x, int plate) =>
        new(x, RampSurfaceHeight((float)plate / Plates), RampLength * (1 - (float)plate / Plates));

    private static void BuildStructure(PropBuilder prop)
    {
        // A plate spans the points plate and plate + 1, so eight plates use nine rows of points
        // and the last one ends at the lip.
        for (int plate = 0; plate < Plates; plate++)
        {
            Coat steel = new Coat(0x484C5A, 0.15f, FootShade: 0.16f);
            prop.Solid.Face(steel, OnDeck(-Edge, plate + 1), OnDeck(-Edge, plate), OnDeck(Edge, plate), OnDeck(Edge, plate + 1));
            Stringer(prop, plate, -Edge - 0.15f);
            Stringer(prop, plate, Edge + 0.15f);
        }

        prop.Solid.Box(new(0, RampHeight - 0.07f, -0.1f), new(RampWidth, 0.2f, 0.2f), Coat.Light(AmberLight));
        prop.Solid.Wall(new(-Edge, 0, 0), new(Edge, 0, 0), RampHeight, DarkSteel);
        foreach (float x in (float[])[-3.3f, 0, 3.3f])
        {
            prop.Sign(Sign.Hazard, new(x, 0.43f, -0.08f), -Vector3.UnitZ, 3.3f, glow: 0.3f);
        }

        prop.At(new(-Edge - 1.3f, 0, 0), 0, Tower);
        prop.At(new(Edge + 1.3f, 0, 0), 0, Tower);
    }

    /// <summary>One plate's length of the beam along the deck's edge, with the trestle under it.</summary>
    private static void Stringer(PropBuilder prop, int plate, float x)
    {
        Vector3 low = OnDeck(x, plate);
        Vector3 high = OnDeck(x, plate + 1);
        // Lit amber and dark rubber take turns from plate to plate, which gives the edge its
        // stripes.
        prop.Solid.Beam(low, high, 0.3f, plate % 2 == 0 ? new Coat(Amber, 0.35f) : Rubber);
        prop.Trim.Beam(high with { Y = 0 }, high, 0.16f, Orange);
        prop.Trim.Beam(low with { Y = 0 }, high, 0.09f, Orange);
        // Odd plates light their upper end, so each side has four halos, evenly spaced, with the
        // last one right at the lip.
        if (plate % 2 == 1)
        {
            prop.Halo(high + Vector3.UnitY * 0.25f, 0.55f, AmberLight);
        }
    }

    private static void Tower(PropBuilder prop)
    {
        prop.Roadside.Block(Vector3.Zero, new(1.2f, 0.5f, 1.2f), DarkConcrete);
        prop.Solid.Beam(Vector3.Zero, new(0, TowerHeight, 0), 0.2f, Orange);
        prop.Solid.Box(new(0, 3, 0.15f), new(1.75f, 2.6f, 0.12f), DarkSteel);
        for (int board = 0; board < 3; board++)
        {
            // The arrow boards are twice as wide as high, 1.6 by 0.8, so steps of 0.8 stack them
            // without a gap from 1.8 to 4.2. They face +z, the side from which the ramp is
            // climbed.
            prop.Sign(Sign.ArrowsUp, new(0, 2.2f + board * 0.8f, 0.26f), Vector3.UnitZ, 1.6f, glow: 1);
        }

        var beacon = new Vector3(0, TowerHeight + 0.15f, 0);
        prop.Roadside.Box(beacon, new Vector3(0.32f), Coat.Light(AmberLight));
        prop.Halo(beacon, 2, AmberLight);
        prop.Streak(new(0, 3, 0), 0.7f, AmberLight, 0.7f);
    }
}
