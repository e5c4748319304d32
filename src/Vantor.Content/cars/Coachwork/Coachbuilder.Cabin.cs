/*
 * Builds the upper part of the car by cutting one canopy skin into windows, roof and pillars, then
 * sinks a cockpit into the body and adds mirrors. Outlines are in chart coordinates: X is the
 * station, from 0 at the front centre to 3 at the rear centre, and Y is the row, rising from the
 * cabin's foot. Cut takes its piece out of the skin, so order decides who gets each area: glass
 * first, a contrasting roof next, paint for the rest. AddPair mirrors what is shaped on one half,
 * while Add takes pieces that are already whole.
 */
namespace Vantor.Content.Cars;

internal sealed partial class Coachbuilder
{
    private const float WindscreenEdge = 0.6f;
    /// <summary>
    /// The strip between stations 0.6 and 0.7 belongs to neither window and stays in the canopy as
    /// the front pillar.
    /// </summary>
    private const float SideGlassStart = 0.7f;
    private const float GlassFoot = 0.04f;
    private const float FrameWidth = 0.02f;

    /// <summary>Stretches the cabin's chart to about its true proportions.</summary>
    private static readonly Vector2 CabinScale = new(1, 0.36f);
    private static readonly Projection Unrolled = new(point => point.Chart * CabinScale, _ => true);

    private void BuildCabin()
    {
        Skin canopy = cabin.Mesh();
        if (car.Cabin.Open)
            BuildWindscreen(canopy);
        else
            BuildRoof(canopy);

        // This cuts the body shell, so it has to run before the constructor adds that shell to
        // Exterior.
        BuildCockpit();
        AddMirrors();
    }

    private void BuildRoof(Skin canopy)
    {
        CabinDesign design = car.Cabin;
        // The pane starts at -1, beyond the centre line at station 0, so no strip of frame runs
        // down the middle where the halves meet.
        Exterior.AddPair(CutWindow(canopy, Pane(-1, GlassFoot, WindscreenEdge, 1.25f), 0.03f, Finish.Gloss), Finish.Glass);
        CutSideGlass(canopy);
        CutRearWindow(canopy);

        if (design.RoofFinish != Finish.Paint)
        {
            // The windows are already out of the canopy, so these two boxes take only the front
            // pillars and what lies above row 1. The rear pillars are left for the paint.
            Exterior.AddPair(canopy.Cut(Projection.Chart, Stencil.Box(-1, GlassFoot, 0.875f, 1)), design.RoofFinish);
            Exterior.AddPair(canopy.Cut(Projection.Chart, Stencil.Box(-1, 1, 4, 4)), design.RoofFinish);
        }

        Exterior.AddPair(canopy, Finish.Paint);
        // Stations 0 and 3 lie on the centre line, so the mirrored return skips both ends to avoid
        // doubled corners.
        Vector3[] eave = [.. Spline.Steps(0, 3, 9).Select(station => cabin.Point(station, 1.2f))];
        Exterior.Add(Solids.Face(-Vector3.UnitY, [.. eave, .. eave[1..^1].Reverse().Select(Workpiece.Mirrored)]), Finish.Void);
        // Copied after the window cuts, so the pillars get a dark inner side and the glass stays
        // clear.
        Exterior.AddPair(canopy.Copy(Projection.Chart, Stencil.Box(0.5f, GlassFoot, 2.6f, 1)).InsideOut(), Finish.Void);
    }

    private void CutSideGlass(Skin canopy)
    {
        CabinDesign design = car.Cabin;
        // SideGlass shapes the rear edge as offsets from station 1. With 0.8 and 0.6 it runs from
        // 1.6 at the top to 1.8 at row 0.3, then back to 1.73 at the foot.
        Vector2[] outline =
        [
            new(SideGlassStart, GlassFoot), new(SideGlassStart, 1), new(1 + design.SideGlass[1], 1),
            new(1 + design.SideGlass[0], 0.3f), new(0.93f + design.SideGlass[0], GlassFoot),
        ];
        Skin glass = CutWindow(canopy, outline, 0.05f, design.Frames);
        foreach (float pillar in design.Pillars)
        {
            // Cutting the post out of the glass keeps the two from overlapping. It is 0.06
            // stations wide, centred on 1 + pillar.
            Skin post = glass.Cut(Projection.Chart, Stencil.Box(0.97f + pillar, 0, 1.03f + pillar, 1));
            Exterior.AddPair(post, Finish.Gloss);
            Exterior.AddPair(post.InsideOut(), Finish.Void);
        }

        Exterior.AddPair(glass, Finish.Glass);
    }

    private static Vector2[] Pane(float from, float foot, float to, float top) =>
        [new(from, foot), new(to, foot), new(to, top), new(from, top)];

    /// <summary>Cuts an opening, frames it and returns its glass.</summary>
    private Skin CutWindow(Skin canopy, Vector2[] outline, float cornerRadius, Finish frames)
    {
        // Corners are scaled first because the radius and frame width apply in the unrolled chart;
        // in the raw chart they would come out stretched.
        Stencil opening = new(outline.Select(corner => corner * CabinScale));
        Skin frame = canopy.Cut(Unrolled, opening.Rounded(cornerRadius));
        // The whole opening leaves the canopy first; taking the smaller glass out of it leaves
        // just the ring for the frame.
        Skin glass = frame.Cut(Unrolled, opening.Grown(-FrameWidth).Rounded(cornerRadius * 0.7f));
        Exterior.AddPair(frame, frames);
        return glass;
    }

    private void CutRearWindow(Skin canopy)
    {
        float sill = MathF.Max(GlassFoot, car.Cabin.RearSill);
        Skin glass =
            canopy.Cut(Unrolled, new Stencil(Pane(2.48f, sill, 4, 1).Select(corner => corner * CabinScale)).Rounded(0.04f));
        Exterior.AddPair(glass, Finish.Glass);
        for (int i = 0; i < car.Cabin.Louvres; i++)
        {
            // Each louvre fills 70% of its pitch. With a sill of 0.04 and 4 louvres the pitch is
            // 0.24, so the second spans rows 0.28 to 0.448. The lift falls from 0.03 at its lower
            // edge to 0.009 at its upper one, which tilts it.
            float pitch = (1 - sill) / car.Cabin.Louvres;
            float foot = sill + i * pitch;
            Stencil slat = Stencil.Box(2, foot, 4, foot + pitch * 0.7f);
            Skin strip = glass.Copy(Projection.Chart, slat);
            Exterior.AddPair(
                strip.Map(point => point.Moved(Vector3.UnitY * 0.03f * (foot + pitch - point.Chart.Y) / pitch)), Finish.Plastic);
        }
    }

    private void BuildWindscreen(Skin canopy)
    {
        // The canopy serves only as a pattern here: this copy is used and the rest is never added,
        // which leaves the car roofless.
        Skin glass = canopy.Copy(Projection.Chart, Stencil.Box(-1, -1, 0.75f, 1));
        Exterior.AddPair(glass, Finish.Glass);
        Exterior.AddPair(glass.InsideOut(), Finish.Glass);
        Vector3[] frame =
        [
            .. Spline.Steps(-0.1f, 0.92f, 2).Select(row => cabin.Point(0.75f, row)),
            .. Spline.Steps(0.625f, 0, 5).Select(station => cabin.Point(station, 1)),
        ];
        Vector3 lean = Vector3.Normalize(Vector3.Cross(frame[3] - frame[0], Vector3.UnitX));
        Exterior.AddPair(Solids.Tube(0.024f, lean, frame), car.Cabin.Frames);
    }

    private void BuildCockpit()
    {
        Vector3[] foot = [.. Spline.Steps(0, 3, 12).Select(station => cabin.Foot(station))];
        float beltY = cabin.Foot(1.3f).Y;
        // In this stencil Y holds the car's Z, as Sink expects. Shrinking it keeps the cut edge
        // just inside the cabin's foot.
        Stencil opening = new Stencil(foot.SelectMany(point => new Vector2[] { new(point.X, point.Z), new(-point.X, point.Z) }))
            .Grown(-0.015f);
        // The floor never drops below the wheel diameter less 0.05, which keeps it 0.01 above the
        // highest point CutArch allows a wheel well.
        Sink(opening, MathF.Max(beltY - 0.3f, car.Wheels.Radius * 2 - 0.05f), car.Cabin.Open ? Finish.Plastic : Finish.Void);

        Workpiece furniture = car.Cabin.Open ? Exterior : Interior;
        float dashZ = cabin.Foot(1).Z - 0.05f;
        // The seat stays behind both the roof's front edge and the dashboard, but the last limit
        // wins: it keeps 0.22 ahead of the cabin's rear end.
        float seatZ = MathF.Max(MathF.Min(car.ZAt(car.Cabin.Roof[0]) - 0.55f, dashZ - 0.8f), foot[^1].Z + 0.22f);
        float headY = MathF.Min(beltY + 0.22f, car.Cabin.Height - 0.22f);
        float seatX = foot[6].X * 0.48f;
        furniture.Add(
            Solids.Pebble(new(0, foot[4].Y - 0.06f, dashZ - 0.05f), new(foot[4].X * 1.9f, 0.18f, 0.4f), 4), Finish.Plastic);
        furniture.AddPair(Solids.Pebble(new(seatX, headY - 0.34f, seatZ), new(0.5f, 0.56f, 0.2f)), Finish.Leather);
        furniture.AddPair(Solids.Pebble(new(seatX, headY, seatZ - 0.04f), new(0.24f, 0.2f, 0.12f)), Finish.Leather);

        Vector3 wheel = new(-seatX, foot[4].Y - 0.07f, dashZ - 0.34f);
        // The arc covers about 3.94 radians, so the rim is left open over the remainder.
        Vector3[] rim =
            [.. Spline.Steps(-0.4f, MathF.PI + 0.4f, 6).Select(a => wheel + new Vector3(Stencil.Direction(a) * 0.16f, 0))];
        furniture.Add(Solids.Tube(0.018f, Vector3.UnitZ, rim), Finish.Plastic);

        Vector3 head = new(-seatX, headY + 0.01f, seatZ + 0.16f);
        Driver.Add(Solids.Pebble(head, new(0.24f, 0.25f, 0.26f), 2), Finish.White);
        // Only the helmet shows whole through the glass; the visor and the shoulders can be coarser.
        Driver.Add(Solids.Pebble(head + new Vector3(0, 0.01f, 0.08f), new(0.21f, 0.1f, 0.14f), sides: 6), Finish.Gloss);
        Driver.Add(Solids.Pebble(head - new Vector3(0, 0.32f, 0), new(0.48f, 0.44f, 0.24f), sides: 6), Finish.Plastic);
    }

    private void AddMirrors()
    {
        Vector3 root = cabin.Point(0.98f, 0.04f) - Vector3.UnitZ * 0.1f;
        Vector3 centre = root + new Vector3(0.16f, 0.06f, -0.03f);
        Finish finish = car.Cabin.Frames == Finish.Chrome ? Finish.Chrome : car.Cabin.RoofFinish;
        Exterior.AddPair(Solids.Pebble(centre, new Vector3(0.19f, 0.1f, 0.11f), sides: 6), finish);
        Exterior.AddPair(Solids.Box(centre - Vector3.UnitZ * 0.05f, new Vector3(0.13f, 0.06f, 0.016f)), Finish.Gloss);
        Exterior.AddPair(
            Solids.Plate(Vector3.UnitZ * 0.05f, root - new Vector3(0.03f, 0.04f, 0), root + Vector3.UnitY * 0.02f, centre),
            Finish.Plastic);
    }
}
