namespace Vantor.Content.Menu;

/// <summary>Fades its object in whenever it is shown, in real time, so that it works in a paused race too.</summary>
public sealed class Entrance : Component
{
    private const float Seconds = 0.14f;

    private float elapsed;

    /// <summary>Above 0, the object also rises by this much, to rest at a height of 0.</summary>
    public float Rise { get; init; }

    protected override void OnEnable() => (elapsed, Owner.Opacity) = (0, 0);

    protected override void OnAnimate()
    {
        if (elapsed < Seconds)
        {
            elapsed += Time.RealDelta;
            Pose();
        }
    }

    private void Pose()
    {
        float progress = Ease.OutQuad(Maths.Clamp01(elapsed / Seconds));
        Owner.Opacity = progress;
        if (Rise > 0)
        {
            Owner.LocalPosition = Owner.LocalPosition with { Y = Rise * (progress - 1) };
        }
    }
}
