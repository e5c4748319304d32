/*
 * Ties the button's look to whether it can be pressed: SetEnabled stores the flag that
 * IsPressValid checks on top of the base rules, sets the label and arrows to full or half opacity,
 * and runs or freezes the animation.
 */
namespace Vantor.Game.Career;

/// <summary>The button that starts a race; its arrows run while it can be pressed.</summary>
public sealed class RaceButton : MenuButton
{
    public const string AnimationName = "RaceButtonAnim";

    public TextRenderer? labelDisplay;
    public SpriteRenderer[] arrowRenderers = [];
    public AnimationController animator = null!;

    public bool buttonEnabled { get; private set; } = true;

    public override bool IsPressValid() => base.IsPressValid() && buttonEnabled;

    public void SetEnabled(bool enabled)
    {
        buttonEnabled = enabled;
        float alpha = enabled ? 1 : 0.5f;
        labelDisplay?.Alpha = alpha;
        Array.ForEach(arrowRenderers, arrow => arrow.Alpha = alpha);

        animator.Speed = enabled ? 1 : 0;
        if (!enabled)
        {
            animator.Play(AnimationName);
        }
    }
}
