/*
 * Holds the welded meshes of a car design, all of them built in the constructor. A Coachbuilder
 * supplies the workpieces for body, cabin, driver and kits, and a Wheelwright those for the
 * wheels; Mesher.Weld then picks the pieces of one layer at a time out of each. Painted meshes get
 * their texture coordinates from DecalUv, so that a decal lines up with the axles and the shoulder
 * whatever the car's proportions.
 */
namespace Vantor.Content.Cars;

/// <summary>Every mesh of one car model, made once and shared by its three templates.</summary>
public sealed class CarMeshes
{
    /// <summary>Where a decal's picture has the two axles.</summary>
    private const float DecalFrontAxle = 0.22f;
    private const float DecalRearAxle = 0.78f;

    /// <summary>How high up its side view a decal's picture has the shoulder.</summary>
    private const float DecalShoulder = 0.8f;

    private readonly float shoulderY;

    public CarMeshes(CarDesign design)
    {
        // Design and shoulderY have to be set before the first weld with DecalUv, which reads
        // both.
        Design = design;
        shoulderY = Spline.Through(design.Body.Profile, 0.5f) - design.Body.Crown;

        Coachbuilder coach = new(design, CarDesigns.DetailsOf(design));
        Body = Mesher.Weld(coach.Exterior, CarLayer.Paint, DecalUv);
        Glass = Mesher.Weld(coach.Exterior, CarLayer.Glass);
        Trim = Mesher.Weld(coach.Exterior, CarLayer.Trim);
        Lights = Mesher.Weld(coach.Exterior, CarLayer.Lights);
        // The plate is welded twice: PlateUv needs the bounds of the whole plate before it can
        // place a single point.
        Bounds plate = Mesher.Weld(coach.Exterior, CarLayer.NumberPlate).Bounds;
        Plate = Mesher.Weld(coach.Exterior, CarLayer.NumberPlate, point => PlateUv(point, plate));
        Halos = Mesher.Halos(coach.Exterior.Halos);
        // Only Trim pieces are taken from the cabin and the driver; a piece with a finish of
        // another layer would not show up.
        Interior = Mesher.Weld(coach.Interior, CarLayer.Trim);
        Driver = Mesher.Weld(coach.Driver, CarLayer.Trim);
        WheelFaceX = coach.WheelFaceX;
        ExhaustTips = [.. coach.ExhaustTips];
        Kits = design.Kits.ToDictionary(kit => kit.Key, kit => WeldKit(coach.BuildKit(kit.Value)));

        Wheelwright wright = new(design.Wheels);
        Wheel = Sided(wright.BuildWheel());
        Caliper = Sided(wright.BuildCaliper());
        Blur = Sided(wright.BuildBlur());
    }

    public CarDesign Design { get; }

    public Mesh Body { get; }

    public Mesh Glass { get; }

    public Mesh Trim { get; }

    public Mesh Lights { get; }

    public Mesh Plate { get; }

    public Mesh Halos { get; }

    public Mesh Interior { get; }

    public Mesh Driver { get; }

    public (Mesh Right, Mesh Left) Wheel { get; }

    public (Mesh Right, Mesh Left) Caliper { get; }

    public (Mesh Right, Mesh Left) Blur { get; }

    public Dictionary<string, (Mesh Painted, Mesh Trim)> Kits { get; }

    public float WheelFaceX { get; }

    public Vector3[] ExhaustTips { get; }

    /// <summary>The triangles of the car as it races, without a kit.</summary>
    public int TriangleCount => new[] { Body, Glass, Trim, Lights, Plate, Driver }.Sum(mesh => mesh.TriangleCount)
        + 4 * (Wheel.Right.TriangleCount + Caliper.Right.TriangleCount + Blur.Right.TriangleCount);

    public static CarMeshes Of(string modelId) => Resources.Require<CarMeshes>(modelId);

    private static (Mesh Right, Mesh Left) Sided(Workpiece right)
    {
        Mesh mesh = Mesher.Weld(right, CarLayer.Trim);
        return (mesh, Mesher.Mirrored(mesh));
    }

    /// <summary>
    /// Runs from (0, 0) at the top of the smallest x to (1, 1) at the bottom of the largest, so the
    /// plate needs some extent in both x and y.
    /// </summary>
    private static Vector2 PlateUv(Vector3 point, Bounds plate) =>
        new((point.X - plate.Min.X) / plate.Size.X, (plate.Max.Y - point.Y) / plate.Size.Y);

    private (Mesh, Mesh) WeldKit(Workpiece kit) => (Mesher.Weld(kit, CarLayer.Paint, DecalUv), Mesher.Weld(kit, CarLayer.Trim));

    /// <summary>
    /// The front axle gets u 0.22, a point one wheelbase behind it 0.78, and halfway between them
    /// 0.5. Nothing is clamped, so a quarter of a wheelbase ahead of the front axle gives 0.08.
    /// Likewise v is 0 at the body's clearance, 0.8 at the shoulder and more above it.
    /// </summary>
    private Vector2 DecalUv(Vector3 point) => new(
        float.Lerp(DecalFrontAxle, DecalRearAxle, (Design.FrontAxleZ - point.Z) / Design.Wheelbase),
        (point.Y - Design.Body.Clearance) / (shoulderY - Design.Body.Clearance) * DecalShoulder);
}
