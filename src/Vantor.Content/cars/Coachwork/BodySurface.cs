namespace Vantor.Content.Cars;

/// <summary>
/// The right half of a body as a smooth surface. A station runs around the outline: 0 to 1 is the nose, 1 to 2 the side, 2 to 3
/// the tail. A row climbs from the sill: 0 to 1 is the wall, 1 to 2 the shoulder, 2 to 3 the top as far as the centre line.
/// </summary>
internal sealed class BodySurface(CarDesign car)
{
    /// <summary>How much of the top one unit of the chart's height covers, in metres.</summary>
    public const float ChartHeight = 0.5f;

    private const float LedgeRow = 0.56f;
    private const float WidestRow = 0.76f;
    private const float EndLength = 0.7f;

    private static readonly float[] Rows = [0, 0.18f, 0.34f, 0.5f, LedgeRow, WidestRow, 1, 1.33f, 1.66f, 2, 2.4f, 2.5f, 3];

    private readonly BodyDesign body = car.Body;

    /// <summary>Meshes the surface. Its chart is metres around the outline by the share of the wall's height.</summary>
    public Skin Mesh()
    {
        float[] stations = [.. Spline.Steps(0, 1, 7), .. Spline.Steps(1, 2, 13).Skip(1), .. Spline.Steps(2, 3, 7).Skip(1)];
        float[] distances = new float[stations.Length];
        for (int i = 1; i < stations.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(Outline(stations[i]), Outline(stations[i - 1]));

        float[] rows = body.Nose.Ledge > 0 || body.Tail.Ledge > 0 ? Rows : [.. Rows.Where(row => row != LedgeRow)];
        return Skin.Over(Point, stations, rows, (i, row) => new Vector2(distances[i], ChartRow(stations[i], row)));
    }

    public Vector3 Point(float station, float row)
    {
        Meridian meridian = MeridianAt(station);
        Vector3 edge = meridian.Start + meridian.Inwards * Inset(meridian, MathF.Min(row, 1));
        if (row <= 1)
        {
            Vector3 top = meridian.Start + meridian.Inwards * Inset(meridian, 1);
            return edge with { Y = float.Lerp(SillHeight(meridian.Start.Z), TopHeight(top.X, top.Z) - meridian.Roll.Y, row) };
        }

        Vector3 point = edge + meridian.Inwards * AcrossTop(meridian, row);
        float drop = row < 2 ? meridian.Roll.Y * (2 - row) * (2 - row) : 0;
        return point with { Y = TopHeight(point.X, point.Z) - drop + Bulge(point.Z, row) };
    }

    /// <summary>The level direction that leads away from the body at a station.</summary>
    public Vector3 Outwards(float station) =>
        Vector3.Normalize(Vector3.Cross(Outline(station + 0.01f) - Outline(station - 0.01f), Vector3.UnitY));

    /// <summary>The station of the side at <paramref name="z"/>.</summary>
    public float StationAt(float z)
    {
        if (z <= SideStart && z >= SideEnd)
            return 1 + (SideStart - z) / (SideStart - SideEnd);

        (float from, float to) = z > 0 ? (0f, 1f) : (2f, 3f);
        return Spline.Steps(from, to, 50).MinBy(station => MathF.Abs(Outline(station).Z - z));
    }

    /// <summary>The height of bonnet and deck, before they roll over into the walls.</summary>
    public float TopHeight(float x, float z)
    {
        float along = car.AlongAt(z);
        float across = MathF.Abs(x) / car.HalfWidth;
        return Spline.Through(body.Profile, along) - body.Crown * across * across
            + Spline.Through(body.Haunches, along) * Spline.Ease(0.2f, 0.8f, across);
    }

    public float HalfWidthAt(float z)
    {
        float swell = MathF.Max(Swell(z - car.FrontAxleZ), Swell(z - car.RearAxleZ));
        return car.HalfWidth * Spline.Through(body.Plan, car.AlongAt(z)) - body.Flare * (1 - swell);

        static float Swell(float distance) => 1 - Spline.Ease(0.15f, 1.05f, MathF.Abs(distance));
    }

    private float SideStart => car.NoseZ - body.Nose.Corner - body.Nose.Bow;

    private float SideEnd => -car.NoseZ + body.Tail.Corner + body.Tail.Bow;

    private Vector3 Outline(float station)
    {
        if (station is >= 1 and <= 2)
        {
            float z = float.Lerp(SideStart, SideEnd, station - 1);
            return new Vector3(HalfWidthAt(z), 0, z);
        }

        (EndDesign end, float turn, int direction) = station < 1 ? (body.Nose, station, 1) : (body.Tail, 3 - station, -1);
        Vector2 corner = Spline.Corner(turn, end.Squareness);
        float endZ = direction * (car.NoseZ - end.Corner * (1 - corner.Y) - end.Bow * corner.X * corner.X);
        return new Vector3(corner.X * HalfWidthAt(endZ), 0, endZ);
    }

    private Meridian MeridianAt(float station)
    {
        Vector3 start = Outline(station);
        Vector3 toSpine = new Vector3(0, 0, Math.Clamp(start.Z, EndLength - car.NoseZ, car.NoseZ - EndLength)) - start;
        Vector3 inwards = Vector3.Normalize(toSpine);
        EndDesign end = start.Z > 0 ? body.Nose : body.Tail;
        float endShare = Spline.Ease(0.1f, 0.9f, MathF.Abs(inwards.Z));
        Vector2 roll = Vector2.Lerp(new Vector2(body.Shoulder), new Vector2(end.Edge), endShare);
        return new Meridian(start, inwards, toSpine.Length(), end, endShare, roll);
    }

    private float SillHeight(float z) => body.Clearance
        + body.Nose.Lift * Spline.Ease(car.FrontAxleZ, car.NoseZ, z)
        + body.Tail.Lift * Spline.Ease(car.RearAxleZ, -car.NoseZ, z);

    private float Inset(Meridian meridian, float row)
    {
        EndDesign end = meridian.End;
        float ofEnd = end.Lean * MathF.Pow(Spline.Ramp(0.5f, 1, row), 1.5f) + end.Ledge * Spline.Ramp(0.5f, LedgeRow, row)
            + end.Chin * MathF.Pow(Spline.Ramp(0.5f, 0, row), 1.7f);
        float ofSide = body.Tumblehome * MathF.Pow(Spline.Ramp(WidestRow, 1, row), 1.15f)
            + body.Tuck * MathF.Pow(Spline.Ramp(WidestRow, 0, row), 2) + Scallop(meridian.Start.Z, row);
        return float.Lerp(ofSide, ofEnd, meridian.EndShare);
    }

    private float Scallop(float z, float row)
    {
        float along = (car.FrontAxleZ - z) / car.Wheelbase;
        float length = Spline.Ease(0.1f, 0.62f, along) * Spline.Ease(0.9f, 0.66f, along);
        float height = MathF.Min(Spline.Ramp(0.18f, 0.34f, row), 1 - MathF.Pow(Spline.Ramp(0.34f, WidestRow, row), 1.8f));
        return body.Scallop * length * height;
    }

    private float AcrossTop(Meridian meridian, float row)
    {
        if (row >= 2)
            return float.Lerp(meridian.Roll.X, meridian.Length - Inset(meridian, 1), row - 2);

        float t = row - 1;
        return meridian.Roll.X * (2 * t * (1 - t) * body.Crease + t * t);
    }

    private float Bulge(float z, float row)
    {
        float cowl = car.ZAt(car.Cabin.Base[0]);
        float fade = Spline.Ease(cowl - 0.7f, cowl - 0.3f, z) * Spline.Ease(car.NoseZ - 0.55f, car.NoseZ - 1.3f, z);
        return body.Bulge * Spline.Ramp(2.4f, 2.5f, row) * fade;
    }

    private float ChartRow(float station, float row) =>
        row <= 1 ? row : 1 + Vector3.Distance(Point(station, row), Point(station, 1)) / ChartHeight;

    /// <summary>The line from a point of the outline in to the centre line, along which the surface is shaped.</summary>
    private readonly record struct Meridian(
        Vector3 Start, Vector3 Inwards, float Length, EndDesign End, float EndShare, Vector2 Roll);
}
