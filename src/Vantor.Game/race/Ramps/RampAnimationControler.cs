namespace Vantor.Game.Racing;

/// <summary>Holds the animator of a ramp that has moving parts.</summary>
public sealed class RampAnimationControler : Component
{
    public AnimationController? animator;
}
