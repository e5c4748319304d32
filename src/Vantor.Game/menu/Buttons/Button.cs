namespace Quelt;

/// <summary>Calls a method of a component, by name, as soon as it is touched.</summary>
public class Button : Touchable
{
    public Component? control;
    public string? methodToCall;

    public override void OnTouchDown()
    {
        if (TryAnswer())
        {
            CallControl();
        }
    }

    protected void CallControl(Action? before = null)
    {
        if (control.Exists() && !string.IsNullOrEmpty(methodToCall))
        {
            before?.Invoke();
            control.CallLater(methodToCall, 0);
        }
    }
}
