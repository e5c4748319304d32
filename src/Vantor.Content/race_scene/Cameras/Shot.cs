namespace Vantor.Content.RaceScene;

/// <summary>A view of the player's car. Points are in world axes from the road under its centre, so +z is behind it.</summary>
internal readonly record struct Shot(Vector3 From, Vector3 At, float FieldOfView)
{
    /// <summary>A camera move from this shot to another.</summary>
    public Shot Towards(Shot end, float share) => new(
        Vector3.Lerp(From, end.From, share),
        Vector3.Lerp(At, end.At, share),
        float.Lerp(FieldOfView, end.FieldOfView, share));
}
