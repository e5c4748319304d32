/*
 * Turns a list of fittings into skins in a Workpiece, taking positions from the car's measures and
 * from the body and cabin surfaces. Fit stores the target in a field, then MakerOf picks a maker
 * for each fitting, and the makers add their pieces to that field. The helpers below give them
 * anchor points, so that one set of offsets suits bodies of different sizes.
 */
namespace Vantor.Content.Cars;

/// <summary>Makes the pieces that are bolted to a body, each to that body's own measure.</summary>
internal sealed partial class Fitter(CarDesign car, BodySurface body, CabinSurface cabin, Skin blank)
{
    /// <summary>
    /// Replaced at the start of each Fit. Makers receive only a Fitting and find their target here,
    /// so one Fitter cannot serve two targets at once.
    /// </summary>
    private Workpiece work = new();

    /// <summary>Where the flames come out.</summary>
    public List<Vector3> ExhaustTips { get; } = [];

    public void Fit(Workpiece target, IEnumerable<Fitting> fittings)
    {
        work = target;
        foreach (Fitting fitting in fittings)
            MakerOf(fitting.Kind)(fitting);
    }

    /// <summary>
    /// An undefined kind throws only when its turn comes, after the fittings before it have been
    /// added to the target.
    /// </summary>
    private Action<Fitting> MakerOf(FittingKind kind) => kind switch
    {
        FittingKind.Splitter => Splitter,
        FittingKind.Skirts => Skirts,
        FittingKind.Canards => Canards,
        FittingKind.Diffuser => Diffuser,
        FittingKind.Bumpers => Bumpers,
        FittingKind.Overfenders => Overfenders,
        FittingKind.Ducktail => Ducktail,
        FittingKind.HoopWing => HoopWing,
        FittingKind.RaceWing => RaceWing,
        FittingKind.RoofSpoiler => RoofSpoiler,
        FittingKind.RoofWing => RoofWing,
        FittingKind.Fin => Fin,
        FittingKind.BonnetScoop => BonnetScoop,
        FittingKind.RoofScoop => RoofScoop,
        FittingKind.Blower => Blower,
        FittingKind.RoofRails => RoofRails,
        FittingKind.RollBar => RollBar,
        FittingKind.RollHoops => RollHoops,
        FittingKind.Fairings => Fairings,
        FittingKind.SpotLamps => SpotLamps,
        FittingKind.PushBar => PushBar,
        FittingKind.LightBar => LightBar,
        FittingKind.SingleExhaust => fitting => Exhaust(fitting, 0.55f, 0.12f),
        FittingKind.TwinExhausts => fitting => Exhausts(fitting, 0.1f, 0.62f),
        FittingKind.QuadExhausts => fitting => Exhausts(fitting, 0.1f, 0.54f, 0.67f),
        FittingKind.CentreExhausts => fitting => Exhausts(fitting, 0.3f, 0.085f),
        FittingKind.SidePipes => SidePipes,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such fitting."),
    };

    /// <summary>Runs a cross-section of (outwards, up) points along a row of the body.</summary>
    private Skin Sweep(float from, float to, int steps, float row, Func<float, Vector2[]> section) => Solids.Loft(
        Spline.Steps(0, 1, steps).Select(t =>
        {
            // The section receives the share t and not the station, so its taper is independent of
            // the range. From 3 to 2.42, t = 0.5 gives station 2.71.
            float station = float.Lerp(from, to, t);
            Vector3 point = body.Point(station, row);
            // Taken anew at each station, so the offsets turn with the body around a corner.
            Vector3 outwards = body.Outwards(station);
            return section(t).Select(offset => point + outwards * offset.X + Vector3.UnitY * offset.Y).ToArray();
        }));

    /// <summary>
    /// z grows towards the nose, so the front edge of an arch is the axle plus the radius and the
    /// rear edge is the axle minus it.
    /// </summary>
    private float AheadOfFrontArch => body.StationAt(car.FrontAxleZ + car.Wheels.ArchRadius);

    private float BehindRearArch => body.StationAt(car.RearAxleZ - car.Wheels.ArchRadius);

    private Vector3 OnTop(float x, float z) => new(x, body.TopHeight(x, z), z);

    /// <summary>The point of the nose or the tail at a share of the half width.</summary>
    private Vector3 OnEnd(bool nose, float across, float row)
    {
        float x = across * car.HalfWidth;
        // Finds the sampled point whose x is closest, searching from 0 to 1 at the nose and from 3
        // down to 2 at the tail. Only x is then made exact; y and z stay those of the sample, so
        // they are approximate between samples.
        Vector3 nearest = Spline.Steps(0, 1, 30)
            .Select(turn => body.Point(nose ? turn : 3 - turn, row))
            .MinBy(point => MathF.Abs(point.X - x));
        return nearest with { X = x };
    }
}
