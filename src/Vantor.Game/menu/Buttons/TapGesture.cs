namespace Vantor.Game.Menu;

/// <summary>Tells a tap from a drag or a long hold.</summary>
/// <param name="deadzonePixels">How far the finger may stray up or down; sideways it may go further, by the aspect.</param>
internal struct TapGesture(Vector2 origin, float deadzonePixels)
{
    private readonly float pressedTime = Time.Now;
    private bool hasLeftDeadzone;

    public void MoveTo(Vector2 point)
    {
        Vector2 stray = (point - origin) * new Vector2(1 / Screen.Aspect, 1);
        hasLeftDeadzone |= stray.LengthSquared() > deadzonePixels * deadzonePixels;
    }

    public readonly bool IsTapShorterThan(float seconds) => !hasLeftDeadzone && Time.Now - pressedTime < seconds;
}
