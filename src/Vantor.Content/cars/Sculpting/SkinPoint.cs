namespace Vantor.Content.Cars;

/// <summary>A point of a <see cref="Skin"/>. <paramref name="Chart"/> is its place on the surface unrolled.</summary>
internal readonly record struct SkinPoint(Vector3 Position, Vector3 Normal, Vector2 Chart = default)
{
    public static SkinPoint Lerp(SkinPoint a, SkinPoint b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Vector3.Lerp(a.Normal, b.Normal, t), Vector2.Lerp(a.Chart, b.Chart, t));

    public SkinPoint Moved(Vector3 offset) => this with { Position = Position + offset };
}
