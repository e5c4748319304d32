namespace Vantor.Game.Menu;

/// <summary>A drag surface that is also a button, for a short tap.</summary>
public sealed class RollerButton : Touchable
{
    private const float MaxTapSeconds = 0.5f;

    public Roller roller = null!;
    public Component? control;
    public string methodToCall = "";

    /// <summary>How far the finger may stray, in pixels.</summary>
    public float deadzoneLength = 100;

    private TapGesture tap;

    public override void OnTouchDown()
    {
        roller.Pressed(Pointer);
        tap = new TapGesture(Pointer, deadzoneLength);
    }

    public override void OnTouchDrag()
    {
        tap.MoveTo(Pointer);
        roller.Dragged(Pointer);
    }

    public override void OnTouchUp()
    {
        if (tap.IsTapShorterThan(MaxTapSeconds) && control.Exists() && TryAnswer())
        {
            control.CallLater(methodToCall, 0);
        }

        roller.Released();
    }
}
