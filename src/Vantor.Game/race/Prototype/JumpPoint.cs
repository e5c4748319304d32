namespace Vantor.Game.Racing;

/// <summary>Marks a ramp for the animation-driven <see cref="Jump"/>.</summary>
public sealed class JumpPoint : Component
{
    public SizeEnum rampSize;

    public enum SizeEnum
    {
        Small,
        Medium,
        Large,
    }
}
