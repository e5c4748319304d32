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
    private Vector2 pressedPixel;

    public bool isTouched => touchedObject.Exists();

    public bool IsActive() => Owner.IsActive;

    public void Toggle(bool enable)
    {
        Owner.SetActive(enable);
        if (!enable)
        {
            Release(inPlace: false);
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
                Release(touch.Position);
                break;
        }
    }

    private void Press(Vector2 pixel)
    {
        pressedPixel = pixel;
        Touchable? target = TouchableAt(pixel);
        touchedObject = MenuAnswer.TryTakeSecondClick(target, pixel) ? null : target;
        touchedObject?.OnTouchDown();
    }

    /// <summary>
    /// The finger still has its target where it came down, or where it lifts: a list may follow the finger, and a
    /// finger may stray off a button that stays put.
    /// </summary>
    private void Release(Vector2 pixel)
    {
        Touchable? released = touchedObject.OrNull();
        Release(released is not null && (TouchableAt(pressedPixel) == released || TouchableAt(pixel) == released));
    }

    private void Release(bool inPlace)
    {
        Touchable? released = touchedObject.OrNull();
        touchedObject = null;
        released?.Lift(inPlace);
    }

    private Touchable? TouchableAt(Vector2 pixel) =>
        cam is not null && Colliders.Raycast(cam.ScreenToRay(pixel), out RayHit hit, distance, layerMask)
            ? hit.Collider.Owner.Get<Touchable>()
            : null;
}
