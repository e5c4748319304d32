namespace Vantor.Content.Cars;

/// <summary>The lip around a wheel opening.</summary>
internal static class WheelArch
{
    /// <summary>
    /// A lip that grows out of the flank over <paramref name="width"/> and ends in a flat edge near <paramref name="faceX"/>.
    /// </summary>
    public static Skin Lip(BodySurface body, Skin blank, Vector2 hub, float radius, float width, float faceX, float standOff)
    {
        const float Overhang = 0.75f;
        float reach = radius + width + 0.02f;
        Skin flank = blank.Copy(Projection.Side, Stencil.Box(hub.X - reach, -1, hub.X + reach, 3));
        SkinPoint[][] ribs =
        [
            .. Spline.Steps(
                FirstAngle(flank, hub, radius, -Overhang, 1), FirstAngle(flank, hub, radius, MathF.PI + Overhang, -1), 12)
                .Select(angle => Rib(body, flank, hub, Stencil.Direction(angle), radius, width, faceX, standOff)),
        ];

        List<SkinPoint[]> facets = [];
        for (int i = 0; i < ribs.Length - 1; i++)
        {
            for (int band = 0; band < ribs[i].Length; band += 2)
                facets.Add([ribs[i][band], ribs[i][band + 1], ribs[i + 1][band + 1], ribs[i + 1][band]]);
        }

        return new Skin(facets);
    }

    /// <summary>Turns up from below the sill until the edge of the opening meets the body.</summary>
    private static float FirstAngle(Skin flank, Vector2 hub, float radius, float angle, int direction)
    {
        for (int i = 0; i < 60 && flank.Probe(Projection.Side, hub + Stencil.Direction(angle) * radius) == null; i++)
            angle += direction * 0.025f;
        return angle;
    }

    private static SkinPoint[] Rib(
        BodySurface body, Skin flank, Vector2 hub, Vector2 direction, float radius, float width, float faceX, float standOff)
    {
        const float Edge = 0.018f;
        Vector3 away = new(0, direction.Y, direction.X);
        Vector2 at = hub + direction * radius;
        SkinPoint opening = flank.Probe(Projection.Side, at) ?? new SkinPoint(new Vector3(faceX, at.Y, at.X), Vector3.UnitX);

        // The lip stays on the wall: it neither climbs over the shoulder nor hangs below the sill.
        Vector2 place = hub + direction * (radius + width);
        float shoulderY = body.Point(body.StationAt(place.X), 0.99f).Y;
        place.Y = MathF.Max(MathF.Min(place.Y, shoulderY), at.Y + MathF.Max(direction.Y, 0) * (Edge + standOff * 2));
        SkinPoint root = flank.Probe(Projection.Side, place) ?? opening.Moved(away * Edge);
        root = root.Moved(Vector3.UnitX * standOff);

        float x = MathF.Max(float.Lerp(opening.Position.X, faceX, 0.62f), opening.Position.X + 0.006f + standOff);
        Vector3 inner = opening.Position with { X = x };
        Vector3 outer = inner + away * Edge;
        Vector3 slope = Vector3.Normalize(root.Normal + away * (0.15f + (x - root.Position.X) / width * 0.7f));
        Vector3 flat = Vector3.Normalize(Vector3.UnitX + away * 0.05f);
        return
        [
            root, new(outer, slope),
            new(outer, flat), new(inner, flat),
            new(inner, -away), new(inner with { X = opening.Position.X - 0.01f }, -away),
        ];
    }
}
