namespace Vantor.Game.RaceScene;

/// <summary>Spins a pivot by itself until the player drags it; a tap on this object's collider sets it going again.</summary>
public sealed class TouchRotator : Component
{
    private const float TapSeconds = 0.1f;

    public bool autoOn = true;

    /// <summary>Degrees per frame.</summary>
    public float autoSpeed = 10;
    public SceneObject pivot = null!;

    /// <summary>Degrees for a drag across the whole screen.</summary>
    public float swipeSpeed = 10;

    private float timeHeld;
    private Vector2 lastMousePos;
    private bool isHeld;

    public void ChangeRotBy(float coord) => pivot.Euler = pivot.LocalEuler + Vector3.UnitY * coord;

    protected override void OnUpdate()
    {
        if (Touches.Count > 0)
        {
            Follow(Touches.Get(0));
        }

        if (autoOn)
        {
            ChangeRotBy(autoSpeed);
        }
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began && IsUnder(touch.Position))
        {
            (isHeld, autoOn, timeHeld, lastMousePos) = (true, false, Time.Now, touch.Position);
        }

        if (!isHeld)
        {
            return;
        }

        ChangeRotBy(swipeSpeed * (touch.Position.X - lastMousePos.X) / Screen.Width);
        lastMousePos = touch.Position;
        if (touch.Phase == TouchPhase.Ended)
        {
            isHeld = false;
            autoOn = Time.Now - timeHeld < TapSeconds;
        }
    }

    private bool IsUnder(Vector2 pixel) =>
        Camera.Main is { } camera
        && Colliders.Raycast(camera.ScreenToRay(pixel), out RayHit hit, layers: camera.Sees)
        && hit.Collider.Owner == Owner;
}
