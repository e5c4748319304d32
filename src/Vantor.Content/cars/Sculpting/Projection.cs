namespace Vantor.Content.Cars;

/// <summary>A way of flattening a skin so that shapes can be drawn on it; it reaches only the facets that it sees.</summary>
internal sealed record Projection(Func<SkinPoint, Vector2> Flatten, Func<SkinPoint, bool> Sees)
{
    public static readonly Projection Chart = new(point => point.Chart, _ => true);

    /// <summary>(z, y) of the outer part of the body.</summary>
    public static readonly Projection Side =
        new(point => new Vector2(point.Position.Z, point.Position.Y), point => point.Position.X > 0.5f);

    /// <summary>(x, z) of whatever faces up.</summary>
    public static readonly Projection Top =
        new(point => new Vector2(point.Position.X, point.Position.Z), point => point.Normal.Y > 0.2f && point.Chart.Y > 0.99f);

    /// <summary>The surroundings of <paramref name="centre"/> as seen from <paramref name="direction"/>.</summary>
    public static Projection Facing(Vector3 centre, Vector3 direction, float reach)
    {
        Vector3 right =
            Vector3.Normalize(Vector3.Cross(MathF.Abs(direction.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY, direction));
        Vector3 up = Vector3.Cross(direction, right);
        return new Projection(
            point => new Vector2(Vector3.Dot(point.Position - centre, right), Vector3.Dot(point.Position - centre, up)),
            point => Vector3.Distance(point.Position, centre) < reach && Vector3.Dot(point.Normal, direction) > 0);
    }
}
