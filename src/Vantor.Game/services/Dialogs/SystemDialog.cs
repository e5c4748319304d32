namespace Vantor.Game.Services;

/// <summary>
/// A screen from outside the game's flow. While it shows it takes every press and the back key, whatever the menu,
/// the tutorial or the race would allow.
/// </summary>
public abstract class SystemDialog : Component
{
    public Camera camera = null!;

    private DialogButton? pressed;

    public static SystemDialog? Current => Colliders.Modal is { IsDestroyed: false, IsActiveInScene: true } modal
        ? modal.Get<SystemDialog>()
        : null;

    /// <summary>What the back key does.</summary>
    public abstract void Back();

    protected override void OnEnable() => Colliders.Modal = Owner;

    protected override void OnUpdate()
    {
        if (Touches.Count == 0)
            return;
        Touch touch = Touches.Get(0);
        if (touch.Phase == TouchPhase.Began)
        {
            DialogButton? target = ButtonAt(touch.Position);
            pressed = MenuAnswer.TryTakeSecondClick(target, touch.Position) ? null : target;
            pressed?.OnTouchDown();
        }
        else if (touch.Phase == TouchPhase.Ended && pressed is { } released)
        {
            pressed = null;
            bool fires = released == ButtonAt(touch.Position);
            if (fires)
            {
                MenuAnswer.Clicked(released, touch.Position);
            }

            released.Release(fires);
        }
    }

    /// <summary>Takes the dialog away. True the first time only, so that it gives one answer.</summary>
    protected bool TryDismiss()
    {
        if (!Owner.IsActive)
            return false;
        Owner.SetActive(false);
        Owner.Destroy();
        return true;
    }

    private DialogButton? ButtonAt(Vector2 pixel) =>
        Colliders.Raycast(camera.ScreenToRay(pixel), out RayHit hit, layers: camera.Sees)
            ? hit.Collider.Owner.Get<DialogButton>()
            : null;
}
