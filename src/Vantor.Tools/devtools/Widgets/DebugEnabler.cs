namespace Vantor.Tools.DevTools;

/// <summary>A hidden target that switches the debug overlay when it is held for two seconds.</summary>
public sealed class DebugEnabler : Touchable
{
    private const float HoldSeconds = 2;

    public override void OnTouchDown()
    {
        base.OnTouchDown();
        this.Invoke(HeldLongEnough, HoldSeconds);
    }

    public override void OnTouchUp()
    {
        base.OnTouchUp();
        this.CancelInvoke(HeldLongEnough);
    }

    private void HeldLongEnough() => Global.debugGUIEnabled = !Global.debugGUIEnabled;
}
