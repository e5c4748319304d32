namespace Vantor.Content.Cars;

internal sealed partial class Coachbuilder
{
    private const float WindscreenEdge = 0.6f;
    private const float SideGlassStart = 0.7f;
    private const float GlassFoot = 0.06f;

    private void BuildCabin()
    {
        Skin canopy = cabin.Mesh();
        if (car.Cabin.Open)
            BuildWindscreen(canopy);
        else
            BuildRoof(canopy);

        BuildCockpit();
        AddMirrors();
    }

    private void BuildRoof(Skin canopy)
    {
        CabinDesign design = car.Cabin;
        Skin windscreen = canopy.Cut(Projection.Chart, Stencil.Box(-1, GlassFoot, WindscreenEdge, 1.33f).Rounded(0.07f));
        Exterior.AddPair(windscreen, Finish.Glass);
        CutSideGlass(canopy);
        CutRearWindow(canopy);

        if (design.RoofFinish != Finish.Paint)
        {
            Stencil pillar = new([new(-1, -1), new(0.8f, -1), new(0.8f, 1.4f), new(-1, 1.4f)]);
            Exterior.AddPair(canopy.Cut(Projection.Chart, pillar), design.RoofFinish);
            Exterior.AddPair(canopy.Cut(Projection.Chart, Stencil.Box(-1, 1, 4, 4)), design.RoofFinish);
        }

        Exterior.AddPair(canopy, Finish.Paint);
        Vector3[] eave = [.. Spline.Steps(0, 3, 9).Select(station => cabin.Point(station, 1.33f))];
        Exterior.Add(Solids.Face(-Vector3.UnitY, [.. eave, .. eave[1..^1].Reverse().Select(Workpiece.Mirrored)]), Finish.Void);
        Exterior.AddPair(canopy.Copy(Projection.Chart, Stencil.Box(-1, GlassFoot, 4, 1.33f)).InsideOut(), Finish.Void);
    }

    private void CutSideGlass(Skin canopy)
    {
        CabinDesign design = car.Cabin;
        float footEnd = 1 + design.SideGlass[0];
        float topEnd = 1 + design.SideGlass[1];
        Stencil opening = new(
        [
            new(SideGlassStart, GlassFoot), new(SideGlassStart, 1), new(topEnd - 0.05f, 1), new(topEnd, 0.92f),
            new(footEnd, 0.24f), new(footEnd - 0.07f, GlassFoot),
        ]);
        Skin glass = canopy.Cut(Projection.Chart, opening);
        foreach (float pillar in design.Pillars)
        {
            Stencil post = new([new(0.98f + pillar, 0), new(1.04f + pillar, 0), new(1.02f + pillar, 1.1f), new(0.96f + pillar, 1.1f)]);
            Skin cover = glass.Cut(Projection.Chart, post);
            Exterior.AddPair(cover, Finish.Gloss);
            Exterior.AddPair(cover.InsideOut(), Finish.Void);
        }

        Exterior.AddPair(glass, Finish.Glass);
        Exterior.AddPair(Frame(glass, opening), design.Frames);
    }

    /// <summary>A thin strip that stands on the edge of a window and leans over the glass.</summary>
    private static Skin Frame(Skin glass, Stencil opening)
    {
        Vector3 outwards = glass.Middle.Normal;
        return glass.Walls(Projection.Chart, opening, edge => edge + outwards)
            .MapFacets(wall =>
            {
                Vector3 over = wall[0].Normal * 0.02f;
                Vector3 normal = Vector3.Normalize(outwards + Vector3.UnitY * 0.3f);
                Vector3[] corners = [wall[0].Position, wall[1].Position, wall[1].Position + over, wall[0].Position + over];
                return [.. corners.Select(corner => new SkinPoint(corner + outwards * 0.005f, normal))];
            });
    }

    private void CutRearWindow(Skin canopy)
    {
        float sill = MathF.Max(GlassFoot, car.Cabin.RearSill);
        Skin glass = canopy.Cut(Projection.Chart, Stencil.Box(2.5f, sill, 4, 1).Rounded(0.07f));
        Exterior.AddPair(glass, Finish.Glass);
        for (int i = 0; i < car.Cabin.Louvres; i++)
        {
            float pitch = (1 - sill) / car.Cabin.Louvres;
            float foot = sill + i * pitch;
            Stencil slat = Stencil.Box(2, foot, 4, foot + pitch * 0.7f);
            Skin strip = glass.Copy(Projection.Chart, slat);
            Exterior.AddPair(strip.Map(point => point.Moved(Vector3.UnitY * 0.03f * (foot + pitch - point.Chart.Y) / pitch)), Finish.Plastic);
        }
    }

    private void BuildWindscreen(Skin canopy)
    {
        Skin glass = canopy.Copy(Projection.Chart, Stencil.Box(-1, -1, 0.75f, 1));
        Exterior.AddPair(glass, Finish.Glass);
        Exterior.AddPair(glass.InsideOut(), Finish.Glass);
        Vector3[] frame =
        [
            .. Spline.Steps(-0.1f, 0.9f, 3).Select(row => cabin.Point(0.75f, row)),
            .. Spline.Steps(0.625f, 0, 5).Select(station => cabin.Point(station, 1)),
        ];
        Vector3 lean = Vector3.Normalize(Vector3.Cross(frame[3] - frame[0], Vector3.UnitX));
        Exterior.AddPair(Solids.Tube(0.024f, lean, frame), car.Cabin.Frames);
    }

    private void BuildCockpit()
    {
        Vector3[] foot = [.. Spline.Steps(0, 3, 12).Select(station => cabin.Foot(station))];
        float beltY = cabin.Foot(1.3f).Y;
        Stencil opening = new Stencil(foot.SelectMany(point => new Vector2[] { new(point.X, point.Z), new(-point.X, point.Z) }))
            .Grown(-0.015f);
        Sink(opening, MathF.Max(beltY - 0.3f, car.Wheels.Radius * 2 - 0.05f), car.Cabin.Open ? Finish.Plastic : Finish.Void);

        Workpiece furniture = car.Cabin.Open ? Exterior : Interior;
        float dashZ = cabin.Foot(1).Z - 0.05f;
        float seatZ = MathF.Max(MathF.Min(car.ZAt(car.Cabin.Roof[0]) - 0.55f, dashZ - 0.7f), foot[^1].Z + 0.22f);
        float headY = MathF.Min(beltY + 0.22f, car.Cabin.Height - 0.22f);
        float seatX = foot[6].X * 0.48f;
        furniture.Add(Solids.Pebble(new(0, beltY - 0.03f, dashZ + 0.1f), new(foot[4].X * 1.9f, 0.2f, 0.5f), 4), Finish.Plastic);
        furniture.AddPair(Solids.Pebble(new(seatX, headY - 0.34f, seatZ), new(0.5f, 0.56f, 0.2f)), Finish.Leather);
        furniture.AddPair(Solids.Pebble(new(seatX, headY, seatZ - 0.04f), new(0.24f, 0.2f, 0.12f)), Finish.Leather);

        Vector3 wheel = new(-seatX, beltY - 0.04f, dashZ - 0.24f);
        Vector3[] rim = [.. Spline.Steps(-0.4f, MathF.PI + 0.4f, 6).Select(a => wheel + new Vector3(Stencil.Direction(a) * 0.16f, 0))];
        furniture.Add(Solids.Tube(0.018f, Vector3.UnitZ, rim), Finish.Plastic);

        Vector3 head = new(-seatX, headY + 0.01f, seatZ + 0.16f);
        Driver.Add(Solids.Pebble(head, new(0.24f, 0.25f, 0.26f), 2), Finish.White);
        Driver.Add(Solids.Pebble(head + new Vector3(0, 0.01f, 0.08f), new(0.21f, 0.1f, 0.14f)), Finish.Gloss);
        Driver.Add(Solids.Pebble(head - new Vector3(0, 0.32f, 0), new(0.48f, 0.44f, 0.24f)), Finish.Plastic);
    }

    private void AddMirrors()
    {
        Vector3 root = cabin.Point(0.98f, 0.04f) - Vector3.UnitZ * 0.1f;
        Vector3 centre = root + new Vector3(0.16f, 0.06f, -0.03f);
        Finish finish = car.Cabin.Frames == Finish.Chrome ? Finish.Chrome : car.Cabin.RoofFinish;
        Exterior.AddPair(Solids.Pebble(centre, new Vector3(0.19f, 0.1f, 0.11f)), finish);
        Exterior.AddPair(Solids.Box(centre - Vector3.UnitZ * 0.05f, new Vector3(0.13f, 0.06f, 0.016f)), Finish.Gloss);
        Exterior.AddPair(
            Solids.Plate(Vector3.UnitZ * 0.05f, root - new Vector3(0.03f, 0.04f, 0), root + Vector3.UnitY * 0.02f, centre),
            Finish.Plastic);
    }
}
