/*
 * Builds three separate Workpieces from one WheelDesign: the turning wheel, the still caliper and
 * the disc shown at speed. Depth runs along negative x from the outer face, and radii are measured
 * from the tyre or the rim. Lathe turns rows of rings into round surfaces, Disc closes them with
 * flat faces, and Spoke bridges hub and rim. All of them place their points with Around, so they
 * share one axis and one zero angle. The layers inside the rim rely on small differences in x to
 * stay in front of one another.
 */
namespace Vantor.Content.Cars;

/// <summary>Shapes a right-hand wheel around the x axis, its outer face at x = 0.</summary>
internal sealed class Wheelwright(WheelDesign design)
{
    /// <summary>The rim's lip is the circle that catches the eye; the tyre is dark against the dark arch.</summary>
    private const int LipSides = 24;
    private const int TyreSides = 20;

    /// <summary>The barrel and the brake disc are only glimpsed between the spokes.</summary>
    private const int HiddenSides = 12;
    private const float HubRadius = 0.06f;

    /// <summary>
    /// In metres: a tyre radius of 0.32 with a share of 0.7 gives 0.224.
    /// </summary>
    private readonly float rim = design.Radius * design.Rim;

    public Workpiece BuildWheel()
    {
        Workpiece wheel = new();
        float radius = design.Radius;
        // The first two rings form the outer sidewall, from the rim to the full radius, and the
        // last two the tread.
        wheel.Add(
            Lathe(
                TyreSides,
                new(-0.012f, rim, -30),
                new(-0.03f, radius, 75),
                new(-design.Width, radius, 95)),
            Finish.Rubber);
        wheel.Add(Lathe(LipSides, new(-0.012f, rim - 0.02f, -35), new(0, rim + 0.004f, 25)), design.Lip);
        // The tilt of -75 turns the normals towards the axle, because the barrel is seen from
        // within. A dish above 0.03 exposes enough of it to give it the lip's finish.
        wheel.Add(
            Lathe(HiddenSides, new(-0.1f, rim - 0.035f, -75), new(-0.012f, rim - 0.02f, -75)),
            design.Dish > 0.03f ? design.Lip : Finish.Plastic);
        // A dark backing behind the spokes; the iron brake disc stands 0.015 in front of it and
        // must stay there to be seen.
        wheel.Add(Disc(-0.1f, rim, HiddenSides, 1), Finish.Void);
        wheel.Add(Disc(-design.Width, radius, TyreSides / 2, -1), Finish.Void);
        wheel.Add(Disc(-0.085f, rim * 0.76f, HiddenSides, 1), Finish.Iron);

        // The hub follows 70% of the dish but lies at least 0.042 deep: a dish of 0 gives -0.042,
        // one of 0.05 gives -0.057.
        float hubX = -0.022f - MathF.Max(design.Dish * 0.7f, 0.02f);
        wheel.Add(
            Lathe(10, new(hubX + 0.012f, 0.03f, 15), new(hubX + 0.006f, HubRadius, 25), new(-0.085f, HubRadius + 0.02f, 70)),
            design.Finish);
        wheel.Add(Disc(hubX + 0.012f, 0.03f, 10, 1), Finish.Gloss);
        for (int i = 0; i < design.Spokes; i++)
        {
            // Without Split there is one spoke on the centre line; with it, two lie half the split
            // to either side.
            foreach (float side in design.Split == null ? [0f] : new[] { -0.5f, 0.5f })
                wheel.Add(Spoke(MathF.Tau * i / design.Spokes, side, hubX), design.Finish);
        }

        return wheel;
    }

    /// <summary>The brake caliper, which does not turn with the wheel.</summary>
    public Workpiece BuildCaliper()
    {
        Workpiece caliper = new();
        // The outer arc runs up in angle and the inner points come back down, so the outline does
        // not cross itself. It reaches past the brake disc's edge, 0.82 against 0.76 of the rim,
        // and lies 0.01 in front of it.
        Vector3[] outline =
        [
            .. Spline.Steps(2.3f, 3.4f, 3).Select(angle => Around(-0.075f, rim * 0.82f, angle)),
            Around(-0.075f, rim * 0.55f, 3.3f),
            Around(-0.075f, rim * 0.55f, 2.4f),
        ];
        caliper.Add(Solids.Plate(Vector3.UnitX * 0.025f, outline), design.Caliper);
        return caliper;
    }

    /// <summary>The disc that the spokes melt into at speed.</summary>
    public Workpiece BuildBlur()
    {
        Workpiece blur = new();
        blur.Add(Lathe(HiddenSides, new(-0.02f, 0.02f, -20), new(-0.008f, rim - 0.012f, 0)), design.Finish);
        return blur;
    }

    private Skin Spoke(float angle, float side, float hubX)
    {
        const float Thickness = 0.035f;
        float rimX = -0.012f - design.Dish;
        // A straight spoke needs one segment; a twisted one gets a rib halfway to show its curve.
        Vector3[][] ribs = [.. Spline.Steps(0, 1, design.Twist == 0 ? 1 : 2).Select(Rib)];
        Vector3 across = Vector3.Normalize(ribs[0][2] - ribs[0][1]);
        List<SkinPoint[]> facets = [];
        for (int i = 0; i < ribs.Length - 1; i++)
        {
            // Covers one flank, the face and the other flank; the back is left open.
            for (int edge = 0; edge < 3; edge++)
                facets.Add(
                    [Point(i, edge, edge), Point(i, edge + 1, edge), Point(i + 1, edge + 1, edge), Point(i + 1, edge, edge)]);
        }

        return new Skin(facets);

        Vector3[] Rib(float t)
        {
            // Squaring t bends the spoke more towards the rim: with a twist of 20 degrees it has
            // turned 5 at the halfway point and 20 at the end.
            float turn = angle + float.DegreesToRadians(design.Twist) * t * t;
            Vector3 tangent = Around(0, 1, turn + MathF.PI / 2);
            // The root starts at 0.036, inside the hub, and the end passes the barrel's radius by
            // at least 0.004, so neither joint shows a gap.
            Vector3 centre = Around(float.Lerp(hubX, rimX, t), float.Lerp(HubRadius * 0.6f, rim - 0.016f, t), turn)
                + tangent * side * (design.Split == null ? 0 : float.Lerp(design.Split[0], design.Split[1], t));
            Vector3 half = tangent * float.Lerp(design.SpokeWidth[0], design.SpokeWidth[1], t) / 2;
            Vector3 back = Vector3.UnitX * -Thickness;
            // Corners run from back to front, across the face and to the back again. The back pair
            // is 30% wider, so the flanks slope and can be seen from outside.
            return [centre - half * 1.3f + back, centre - half, centre + half, centre + half * 1.3f + back];
        }

        // The face is shaded as if it bowed outwards, which draws a highlight along every spoke.
        SkinPoint Point(int rib, int corner, int face)
        {
            Vector3 bow = Around(0, float.Lerp(-0.4f, 0.3f, (float)rib / (ribs.Length - 1)), angle);
            // Face 1 is the front; faces 0 and 2 point to opposite sides along across, tipped
            // slightly outwards.
            return new SkinPoint(ribs[rib][corner], face == 1 ? Vector3.UnitX + bow : across * (face - 1) + Vector3.UnitX * 0.2f);
        }
    }

    /// <summary>
    /// Angle 0 points along positive z, towards the nose, and a quarter turn points up.
    /// </summary>
    private static Vector3 Around(float x, float radius, float angle) =>
        new(x, MathF.Sin(angle) * radius, MathF.Cos(angle) * radius);

    private static Skin Disc(float x, float radius, int sides, int facing) =>
        Solids.Face(
            Vector3.UnitX * facing, [.. Enumerable.Range(0, sides).Select(i => Around(x, radius, MathF.Tau * i / sides))]);

    private static Skin Lathe(int sides, params Ring[] rings)
    {
        List<SkinPoint[]> facets = [];
        for (int i = 0; i < rings.Length - 1; i++)
        {
            for (int side = 0; side < sides; side++)
                facets.Add([Point(i, side), Point(i, side + 1), Point(i + 1, side + 1), Point(i + 1, side)]);
        }

        return new Skin(facets);

        SkinPoint Point(int i, int side)
        {
            // The remainder brings the last corner back to angle 0, so the ring closes on exactly
            // the same point.
            float angle = MathF.Tau * (side % sides) / sides;
            Vector2 normal = Stencil.Direction(float.DegreesToRadians(rings[i].Tilt));
            // A tilt of 0 faces along the axle, 90 faces straight away from it, and a negative one
            // leans towards it.
            return new SkinPoint(Around(rings[i].X, rings[i].Radius, angle), Around(normal.X, normal.Y, angle));
        }
    }

    /// <summary>A circle of a turned shape; its surface tilts by so many degrees from the axle towards the tread.</summary>
    private readonly record struct Ring(float X, float Radius, float Tilt);
}
