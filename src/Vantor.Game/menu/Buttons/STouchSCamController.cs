namespace Vantor.Game.Menu;

/// <summary>Casts the first finger into the scene and hands it to the <see cref="Touchable"/> that it meets.</summary>
public sealed class STouchSCamController : Component
{
    /// <summary>The main camera unless set.</summary>
    public Camera? cam;
    public Layers layerMask = Layers.Interface;

    /// <summary>The length of the ray.</summary>
    public int distance = 100;

    private Touchable? touchedObject;

    public bool isTouched => touchedObject.Exists();

    public bool IsActive() => Owner.IsActive;

    public void Toggle(bool enable)
    {
        Owner.SetActive(enable);
        if (!enable)
        {
            Release();
        }
    }

    protected override void OnCreate() => Touches.MultiTouchEnabled = false;

    protected override void OnStart() => cam ??= Camera.Main;

    protected override void OnUpdate()
    {
        if (Touches.Count == 0)
        {
            return;
        }

        Touch touch = Touches.Get(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(touch.Position);
                break;
            case TouchPhase.Moved:
                touchedObject.OrNull()?.OnTouchDrag();
                break;
            case TouchPhase.Ended:
                Release();
                break;
        }
    }

    private void Press(Vector2 pixel)
    {
        if (cam is not null && Colliders.Raycast(cam.ScreenToRay(pixel), out RayHit hit, distance, layerMask))
        {
            touchedObject = hit.Collider.Owner.Get<Touchable>();
            touchedObject?.OnTouchDown();
        }
    }

    private void Release()
    {
        Touchable? released = touchedObject.OrNull();
        touchedObject = null;
        released?.OnTouchUp();
    }
}
