namespace Vantor.Game.RaceScene;

/// <summary>Shakes an object around the place where it was, for as long as this is enabled.</summary>
public sealed class Wiggle : Component
{
    public SceneObject? camTransform;
    public float shakeAmount = 0.7f;

    private Vector3 originalPos;

    private SceneObject Shaken => camTransform ?? Owner;

    protected override void OnEnable() => originalPos = Shaken.LocalPosition;

    protected override void OnUpdate() => Shaken.LocalPosition = originalPos + Rng.InsideUnitSphere * shakeAmount;
}
