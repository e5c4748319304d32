namespace Vantor.Game.Racing;

public sealed partial class Ramp
{
    /// <summary>A developer's marker: a flat box across the road, without a collider.</summary>
    public static SceneObject DrawMarker(Vector3 centre, float length, Color color)
    {
        var marker = new SceneObject("Marker", localPosition: centre)
        {
            LocalEuler = new Vector3(90, 0, 0),
        };
        marker.Add(new SpriteRenderer { Sprite = Sprite.Solid, Size = new Vector2(8, length), Color = color });
        return marker;
    }

    /// <summary>Lays a developer's marker over one of the zones.</summary>
    public SceneObject DrawCube(RangeVal range, Color color) =>
        DrawMarker(
            new Vector3(start.Position.X, start.Position.Y + 0.1f, (range.min + range.max) / 2), range.min - range.max, color);
}
