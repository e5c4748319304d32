/*
 * Computes the right half of a car's cabin as a surface over (station, row), which Mesh samples
 * into a skin. For each station, Point joins three places: the foot on the body, the eave at the
 * roof's edge and a spine point on the centre line. Outline gives the plan of both foot and eave,
 * while BodySurface.TopHeight sets the height of the foot and OnRoof that of the roof. Nothing is
 * stored between calls, so points can be asked for in any order.
 */
namespace Vantor.Content.Cars;

/// <summary>
/// The right half of a cabin. Stations 0 to 1 are the windscreen, 1 to 2 the side, 2 to 3 the rear window. Rows 0 to 1 are the
/// glass, 1 to 2 the roll into the roof, 2 to 3 the roof. The chart is (station, row).
/// </summary>
internal sealed class CabinSurface(CarDesign car, BodySurface body)
{
    private const float Squareness = 2.7f;
    private const float Bow = 0.1f;
    private const float RoofCrown = 0.055f;

    /// <summary>
    /// The negative row carries the glass on below its foot, into the body. Rows 1 and 2 must stay,
    /// as the glass, the roll and the roof meet there.
    /// </summary>
    private static readonly float[] Rows = [-0.25f, 0.04f, 0.5f, 1, 1.5f, 2, 2.45f, 3];

    private readonly CabinDesign cabin = car.Cabin;

    public Skin Mesh()
    {
        // Skip(1) drops the station that each stretch shares with the one before it, which would
        // otherwise give a strip of no width.
        float[] stations = [.. Spline.Steps(0, 1, 6), .. Spline.Steps(1, 2, 5).Skip(1), .. Spline.Steps(2, 3, 6).Skip(1)];
        return Skin.Over(
            Point,
            stations,
            Rows,
            (i, row) => new Vector2(stations[i], row),
            (station, row) => Point(station, row, LevelFoot(station)));
    }

    public Vector3 Point(float station, float row) => Point(station, row, Foot(station));

    private Vector3 Point(float station, float row, Vector3 foot)
    {
        Vector3 eave = Eave(station);
        float roofFront = car.ZAt(cabin.Roof[0]);
        float roofRear = car.ZAt(cabin.Roof[1]);
        // Just under half the roof's length, so the clamp's lower bound can't pass its upper one,
        // which would throw. A roof 1 long gives 0.49 and leaves the spine 0.02. The front must
        // lie ahead of the rear.
        float reach = MathF.Min(0.55f, (roofFront - roofRear) * 0.49f);
        Vector3 spine = new(0, 0, Math.Clamp(eave.Z, roofRear + reach, roofFront - reach));

        float endShare = Spline.Ease(0.6f, 1.3f, MathF.Abs(station - 1.5f));
        // Ends the glass 0.048 below the eave: for a rise of 0.48 that is 0.9 of the way. The cap
        // keeps at least 0.7 on a low cabin, and the eave must be above the foot.
        float glassEnd = 1 - MathF.Min(0.3f, 0.048f / (eave.Y - foot.Y));
        float roofStart = MathF.Min(0.7f, float.Lerp(0.13f, 0.22f, endShare) / Vector3.Distance(spine, eave with { Y = 0 }));
        if (row <= 1)
            return Glass(row * glassEnd);
        if (row >= 2)
            return Roof(float.Lerp(roofStart, 1, row - 2));

        float t = row - 1;
        // A quadratic curve that starts at the end of the glass, ends at the start of the roof and
        // is only pulled towards the eave, so the edge comes out round and meets both parts
        // without a step.
        return Vector3.Lerp(Vector3.Lerp(Glass(glassEnd), eave, t), Vector3.Lerp(eave, Roof(roofStart), t), t);

        Vector3 Glass(float height)
        {
            Vector3 swell = Vector3.Normalize((foot - spine) with { Y = 0 }) * 0.012f + Vector3.UnitY * 0.022f;
            // The swell is zero at foot and eave and greatest halfway, where it is 1.2% of the
            // glass's length outwards and 2.2% upwards.
            return Vector3.Lerp(foot, eave, height) + swell * (4 * height * (1 - height) * Vector3.Distance(foot, eave));
        }

        Vector3 Roof(float inwards) => OnRoof(Vector3.Lerp(eave, spine, inwards));
    }

    /// <summary>Where the cabin stands on the body.</summary>
    public Vector3 Foot(float station)
    {
        Vector3 foot = Outline(station, cabin.Base, 1, 1);
        // Sunk slightly into the body, so that no slit opens between them.
        return foot with { Y = body.TopHeight(foot.X, foot.Z) - 0.012f };
    }

    public Vector3 OnRoof(Vector3 point)
    {
        const float Peak = 0.42f;
        float along = (car.AlongAt(point.Z) - cabin.Roof[0]) / (cabin.Roof[1] - cabin.Roof[0]);
        // Each end has its own fall, and both reach zero at the peak with a level slope, so the
        // halves join smoothly.
        float fall = along < Peak
            ? cabin.Fall[0] * MathF.Pow((Peak - along) / Peak, 2)
            : cabin.Fall[1] * MathF.Pow((along - Peak) / (1 - Peak), 2);
        return point with { Y = cabin.Height - fall - RoofCrown * MathF.Pow(point.X / (HalfWidth * cabin.RoofWidth), 2) };
    }

    private float HalfWidth => car.HalfWidth - car.Body.Flare - car.Body.Tumblehome - cabin.Ledge;

    /// <summary>
    /// The foot as it would be without the wings, whose humps would ripple through every reflection in the glass.
    /// </summary>
    private Vector3 LevelFoot(float station)
    {
        Vector3 foot = Foot(station);
        return foot with { Y = body.TopHeight(0, foot.Z) - 0.1f * foot.X * foot.X };
    }

    private Vector3 Eave(float station) => OnRoof(Outline(station, cabin.Roof, cabin.RoofWidth, 0.42f));

    private Vector3 Outline(float station, float[] extent, float widthShare, float wrapShare)
    {
        float front = car.ZAt(extent[0]);
        float rear = car.ZAt(extent[1]);
        float across = 1;
        float z;
        if (station is >= 1 and <= 2)
        {
            // At stations 1 and 2 this must give the same z as the corner branch, where corner.X
            // is then 1 and corner.Y is 0.
            z = float.Lerp(front - (cabin.Wrap[0] + Bow) * wrapShare, rear + (cabin.Wrap[1] + Bow) * wrapShare, station - 1);
        }
        else
        {
            Vector2 corner = Spline.Corner(station < 1 ? station : 3 - station, Squareness);
            float sweep = (cabin.Wrap[station < 1 ? 0 : 1] * (1 - corner.Y) + Bow * corner.X * corner.X) * wrapShare;
            across = corner.X;
            z = station < 1 ? front - sweep : rear + sweep;
        }

        // Measured along the base for foot and eave alike, so both narrow at the same z. Squaring
        // delays the taper: a ramp of 0.5 counts as 0.25.
        float rearward = Spline.Ramp(0.3f, 1, (car.AlongAt(z) - cabin.Base[0]) / (cabin.Base[1] - cabin.Base[0]));
        return new Vector3(across * HalfWidth * widthShare * float.Lerp(1, cabin.Taper, rearward * rearward), 0, z);
    }
}
