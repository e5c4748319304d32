namespace Vantor.Game.Menu;

/// <summary>Calls its method on release, unless the touch became a drag or a long hold, or the tutorial forbids it.</summary>
public class MenuButton : Quelt.Button
{
    private const float MaxPressSeconds = 2.5f;

    /// <summary>The list that the button sits in, which gets its drags too.</summary>
    public Roller? roller;

    /// <summary>How far the finger may stray, in pixels.</summary>
    public float deadzoneLength = 100;

    /// <summary>Takes the place of <see cref="deadzoneLength"/> unless it is negative.</summary>
    public float deadzoneOverride = -1;

    /// <summary>The name by which the tutorial allows this button.</summary>
    public string actionName = "";
    public Action? beforeMethodToCallInvokeAction;

    private bool wasPressed;
    private TapGesture tap;

    public override void OnTouchDown()
    {
        if (!MenuControl.InputEnabled)
        {
            return;
        }

        roller?.Pressed(Pointer);
        tap = new TapGesture(Pointer, deadzoneOverride < 0 ? deadzoneLength : deadzoneOverride);
        Owner.Get<MenuButtonFlash>()?.OnPress();
        wasPressed = true;
    }

    public override void OnTouchDrag()
    {
        if (wasPressed && MenuControl.InputEnabled)
        {
            tap.MoveTo(Pointer);
            roller?.Dragged(Pointer);
        }
    }

    public override void OnTouchUp()
    {
        if (!wasPressed)
        {
            return;
        }

        wasPressed = false;
        if (Owner.IsActiveInScene && IsPressValid() && TryAnswer())
        {
            MenuAudio.instance?.PlayButtonSound();
            CallControl(beforeMethodToCallInvokeAction);
        }

        roller?.Released();
        Owner.Get<MenuButtonFlash>()?.OnRelease();
    }

    public virtual bool IsPressValid() =>
        tap.IsTapShorterThan(MaxPressSeconds) && !TutorialManager.Instance.IsActionRestricted(actionName);

    public virtual void SetActive(bool active) => Owner.SetActive(active);
}
