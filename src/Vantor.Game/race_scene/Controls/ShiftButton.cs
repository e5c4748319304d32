namespace Vantor.Game.RaceScene;

/// <summary>The up-shift button, whose colour tells how good a shift would be now.</summary>
public sealed class ShiftButton : MultiTouchButton
{
    public SpriteRenderer underlay = null!;
    public SpriteRenderer glowUnderlay = null!;

    // One picture each for much too early, early, perfect and late.
    public Sprite[] pressedSprites = [];
    public Sprite[] releasedSprites = [];
    public Sprite[] glowSprites = [];

    public int currentState;

    public void SetShift(Car.ShiftType shiftType) => SetState(shiftType switch
    {
        Car.ShiftType.VeryEarly => 0,
        Car.ShiftType.Early or Car.ShiftType.Good => 1,
        Car.ShiftType.Perfect => 2,
        Car.ShiftType.Late => 3,
        _ => currentState,
    });

    public void SetState(int state)
    {
        currentState = state;
        glowUnderlay.Sprite = glowSprites[state];
        ShowHeld();
    }

    protected override void ShowHeld() => underlay.Sprite = (isPressed ? pressedSprites : releasedSprites)[currentState];
}
