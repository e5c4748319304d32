namespace Vantor.Game.RaceScene;

/// <summary>Hands each finger to the race control that it came down on, until it lifts. Keys act as further fingers.</summary>
public sealed class MTouchSCamController : Component
{
    public Camera cam = null!;
    public Layers layerMask = Layers.Interface;
    public int distance = 100;

    /// <summary>For each key, the controls that it stands for; it presses the first one that a finger could reach.</summary>
    public (Key Key, MultiTouchable[] Controls)[] keyFingers = [];

    private readonly Dictionary<int, MultiTouchable> touchedObjects = [];

    protected override int UpdateOrder => RaceUpdateOrder.Input;

    public bool IsActive() => Owner.IsActive;

    public void Toggle(bool enable)
    {
        Owner.SetActive(enable);
        if (!enable)
        {
            Clear();
        }
    }

    /// <summary>Lets go of every control that is held.</summary>
    public void Clear()
    {
        foreach (MultiTouchable control in touchedObjects.Values)
        {
            control.OrNull()?.OnForceTouchUp();
        }

        touchedObjects.Clear();
    }

    protected override void OnCreate() => Touches.MultiTouchEnabled = true;

    protected override void OnStart() => cam ??= Camera.Main!;

    protected override void OnUpdate()
    {
        for (int i = 0; i < Touches.Count; i++)
        {
            Dispatch(Touches.Get(i));
        }

        foreach ((Key key, MultiTouchable[] controls) in keyFingers)
        {
            if (Keys.WentDown(key))
            {
                PressWithKey(key, controls);
            }
            else if (Keys.WentUp(key))
            {
                Release(FingerOf(key), Vector2.Zero);
            }
        }
    }

    private static int FingerOf(Key key) => int.MinValue + (int)key;

    private void Dispatch(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began when ControlAt(touch.Position) is { } control:
                PressWithFinger(touch.FingerId, control, touch.Position);
                break;
            case TouchPhase.Moved:
                touchedObjects.GetValueOrDefault(touch.FingerId).OrNull()?.OnTouchDrag(touch.Position);
                break;
            case TouchPhase.Ended:
                Release(touch.FingerId, touch.Position);
                break;
        }
    }

    /// <summary>
    /// A finger presses what it came down on, unless it is the second click of a double click whose first brought this
    /// control under it, as the pause window's views and the hub do for one another. Only the buttons that act once are
    /// kept as a first click: the driving controls answer every press, however quick, wherever the last came down.
    /// </summary>
    private void PressWithFinger(int finger, MultiTouchable control, Vector2 position)
    {
        if (MenuAnswer.TryTakeSecondClick(control, position))
        {
            return;
        }

        if (control is RaceUIButton)
        {
            MenuAnswer.Clicked(control, position);
        }

        Press(finger, control, position);
    }

    private void PressWithKey(Key key, MultiTouchable[] controls)
    {
        foreach (MultiTouchable control in controls)
        {
            Vector2 position = cam.WorldToScreen(control.Owner.Position).AsVector2();
            if (ControlAt(position) == control)
            {
                Press(FingerOf(key), control, position);
                return;
            }
        }
    }

    private MultiTouchable? ControlAt(Vector2 position) =>
        Colliders.Raycast(cam.ScreenToRay(position), out RayHit hit, distance, layerMask)
            ? hit.Collider.Owner.Get<MultiTouchable>()
            : null;

    private void Press(int finger, MultiTouchable control, Vector2 position)
    {
        // The finger may still be down as far as we know, if its release came while input was off.
        Release(finger, position);
        touchedObjects[finger] = control;
        control.OnTouchDown(position);
    }

    /// <summary>
    /// Lets go of what the finger holds, unless another finger or a key holds it too: a control stays held until the last
    /// that pressed it lifts.
    /// </summary>
    private void Release(int finger, Vector2 position)
    {
        if (touchedObjects.Remove(finger, out MultiTouchable? control) && !IsHeld(control))
        {
            control.OrNull()?.OnTouchUp(position);
        }
    }

    private bool IsHeld(MultiTouchable control)
    {
        foreach (MultiTouchable held in touchedObjects.Values)
        {
            if (ReferenceEquals(held, control))
            {
                return true;
            }
        }

        return false;
    }
}
