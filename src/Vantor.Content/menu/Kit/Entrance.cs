namespace Vantor.Content.Menu;

/// <summary>Fades its object in whenever it is shown, in real time, so that it works in a paused race too.</summary>
public sealed class Entrance : Component
{
    private const float Seconds = 0.14f;

    private float elapsed;

    /// <summary>Below 1, the object also grows to its size.</summary>
    public float StartScale { get; init; } = 1;

    protected override void OnEnable()
    {
        elapsed = 0;
        Pose();
    }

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
        if (StartScale != 1)
        {
            float scale = Maths.Lerp(StartScale, 1, progress);
            Owner.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
