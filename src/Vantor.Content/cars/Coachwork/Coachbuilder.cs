/*
 * Turns a design into finished workpieces, with nearly all the work done in the constructor. The
 * body mesh is held twice: blank stays whole for measuring and for laying lips on, while shell
 * loses material to arches, details, cockpit and load bed. Those cuts must come before the shell
 * is added as paint, and the fitter follows once the body and cabin surfaces exist. Stencils seen
 * from the side hold Z and height, those seen from the top hold X and Z, and +Z points to the
 * nose.
 */
namespace Vantor.Content.Cars;

/// <summary>Shapes one car from its design: body, arches, details, cabin and fittings.</summary>
internal sealed partial class Coachbuilder
{
    private const float WellDepth = 0.3f;
    private const int ArchSides = 20;

    private readonly CarDesign car;
    private readonly BodySurface body;
    private readonly CabinSurface cabin;
    private readonly Skin blank;
    private readonly Skin shell;
    private readonly Fitter fitter;

    public Coachbuilder(CarDesign car, IEnumerable<Detail> details)
    {
        this.car = car;
        body = new BodySurface(car);
        cabin = new CabinSurface(car, body);
        blank = body.Mesh();
        shell = new Skin(blank.Facets);
        // CutArch and AddFloor read this, so it is set before either runs. The front axle's width
        // serves both axles.
        WheelFaceX = body.HalfWidthAt(car.FrontAxleZ) - 0.004f;

        CutArch(car.FrontAxleZ);
        CutArch(car.RearAxleZ);
        DetailPainter painter = new(car, body, blank, Exterior);
        // Details are drawn in the order given on a shell that earlier ones may have cut, so a
        // later detail finds nothing to draw on inside an earlier recess.
        foreach (Detail detail in details)
            painter.Draw(shell, detail);

        BuildCabin();
        CutLoadBed();
        Exterior.AddPair(shell, Finish.Paint);
        AddFloor();

        fitter = new Fitter(car, body, cabin, blank);
        fitter.Fit(Exterior, car.Fittings);
    }

    public Workpiece Exterior { get; } = new();

    /// <summary>What can only be seen through the glass.</summary>
    public Workpiece Interior { get; } = new();

    public Workpiece Driver { get; } = new();

    /// <summary>How far out the wheels' outer faces stand.</summary>
    public float WheelFaceX { get; }

    public IReadOnlyList<Vector3> ExhaustTips => fitter.ExhaustTips;

    /// <summary>
    /// Fits to a fresh workpiece and leaves Exterior alone, but shares the fitter, whose Exhaust
    /// method records tips in ExhaustTips.
    /// </summary>
    public Workpiece BuildKit(Fitting[] fittings)
    {
        Workpiece kit = new();
        fitter.Fit(kit, fittings);
        return kit;
    }

    private void CutArch(float axleZ)
    {
        Vector2 hub = new(axleZ, car.Wheels.Radius);
        Stencil opening = Stencil.Circle(hub, car.Wheels.ArchRadius, ArchSides);
        Skin cutOut = shell.Cut(Projection.Side, opening);
        float wallX = WheelFaceX - WellDepth;
        Exterior.AddPair(cutOut.Walls(Projection.Side, opening, IntoWell), Finish.Void);
        // Closes the inner end of the well with every second corner of the arch. Stencil X is the
        // car's Z, hence the swapped coordinates.
        Exterior.AddPair(
            Solids.Face(
                Vector3.UnitX,
                [.. opening.Corners.Where((_, i) => i % 2 == 0).Select(corner => IntoWell(new Vector3(0, corner.Y, corner.X)))]),
            Finish.Void);
        float standOff = car.Body.Arches == Finish.Paint ? 0.002f : 0.01f;
        // The lip is laid on blank, since the shell now has a hole here, and starts 0.004 inside
        // the arch radius to cover the cut edge.
        Skin lip = WheelArch.Lip(body, blank, hub, car.Wheels.ArchRadius - 0.004f, 0.07f, WheelFaceX + 0.012f, standOff);
        Exterior.AddPair(lip, car.Body.Arches);

        // Flattens the well's top so that floors can pass above it. With a wheel radius of 0.33
        // and a clearance of 0.12, heights are held between 0.12 and 0.60. Clamp throws if the
        // clearance exceeds the upper limit.
        Vector3 IntoWell(Vector3 edge) => new(wallX, Math.Clamp(edge.Y, car.Body.Clearance, hub.Y * 2 - 0.06f), edge.Z);
    }

    private void CutLoadBed()
    {
        if (car.Body.Bed is not { } bed)
            return;

        // Puts the bed above the tyre by the wheel gap plus 0.02, clear of the wells.
        float floorY = car.Wheels.Radius * 2 + car.Wheels.Gap + 0.02f;
        float halfWidth = car.HalfWidth - car.Body.Flare - 0.17f;
        Stencil opening = Stencil.Box(-1, car.ZAt(bed[1]), halfWidth, car.ZAt(bed[0])).Rounded(0.05f);
        Exterior.AddPair(
            shell.Copy(Projection.Top, opening.Grown(0.06f)).Without(Projection.Top, opening).Lifted(0.006f), Finish.Plastic);
        Sink(opening, floorY, Finish.Plastic);
        foreach (float x in Spline.Steps(0.08f, halfWidth - 0.12f, 3))
        {
            Vector3 centre = new(x, floorY, (opening.Min.Y + opening.Max.Y) / 2);
            Exterior.AddPair(Solids.Box(centre, new Vector3(0.06f, 0.04f, opening.Max.Y - opening.Min.Y)), Finish.Plastic);
        }
    }

    /// <summary>Opens the top of the body and lines the hollow.</summary>
    private void Sink(Stencil opening, float floorY, Finish finish)
    {
        // The lid itself is dropped; it only supplies the edge from which the walls fall to the
        // floor.
        Skin lid = shell.Cut(Projection.Top, opening);
        Exterior.AddPair(lid.Walls(Projection.Top, opening, edge => edge with { Y = floorY }), finish);
        // Openings may reach past the centre line, so negative X is pulled to 0 and the mirrored
        // halves meet there without overlapping.
        Exterior.AddPair(
            Solids.Face(
                Vector3.UnitY, [.. opening.Corners.Select(corner => new Vector3(MathF.Max(corner.X, 0), floorY, corner.Y))]),
            finish);
    }

    private void AddFloor()
    {
        Vector3[] sill = [.. Spline.Steps(0, 3, 7).Select(station => body.Point(station, 0.02f))];
        for (int i = 0; i < sill.Length - 1; i++)
        {
            // Each quad runs from the sill to the centre line, held 0.15 inside the wheel faces.
            Vector3[] strip = [Narrowed(sill[i]), Narrowed(sill[i + 1]), sill[i + 1] with { X = 0 }, sill[i] with { X = 0 }];
            Exterior.AddPair(Solids.Face(-Vector3.UnitY, strip), Finish.Void);
        }

        Vector3 Narrowed(Vector3 point) => point with { X = MathF.Min(point.X, WheelFaceX - 0.15f) };
    }
}
