/*
 * Measures a start and an end once, in From or at the first SeekRound, and then sets a mix of the
 * two for each time it is given. Later rounds and restarts reuse that span.
 */
namespace Vantor.Engine.Tweening;

/// <summary>Tweens up to four numbers between a getter and a setter.</summary>
internal sealed class ValueTween(SceneElement owner, Func<Vector4> get, Action<Vector4> set, Vector4 target, float seconds)
    : Tween(owner, seconds)
{
    /// <summary>
    /// Null until measured; until then ShowRound sets nothing, so rewinding an unbegun tween leaves
    /// the value alone.
    /// </summary>
    private (Vector4 Start, Vector4 End)? span;
    private bool isRelative;

    public override Tween Relative()
    {
        isRelative = true;
        return this;
    }

    public override Tween From()
    {
        (Vector4 present, Vector4 far) = Measure();
        span = (far, present);
        set(far);
        return this;
    }

    private protected override void SeekRound(float time)
    {
        span ??= Measure();
        ShowRound(time);
    }

    private protected override void ShowRound(float time)
    {
        if (span is var (start, end))
        {
            // The comparison also keeps a zero Duration from dividing zero by zero.
            float share = Easing(time >= Duration ? 1 : time / Duration);
            set(share == 1 ? end : start + (end - start) * share);
        }
    }

    private (Vector4, Vector4) Measure()
    {
        Vector4 present = get();
        return (present, isRelative ? present + target : target);
    }
}
