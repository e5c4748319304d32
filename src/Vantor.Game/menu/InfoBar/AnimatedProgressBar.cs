/*
 * Scales a bar along x, either at once or over time. SetAnimated stores both ends and enables the
 * component, and OnUpdate then moves val each frame. Once progress reaches 1, StopAnimation sets
 * the wrapped end value, which disables the component again.
 */
namespace Vantor.Game.Menu;

/// <summary>A bar that runs to its new value, wrapping to empty each time it passes a whole number.</summary>
public sealed class AnimatedProgressBar : Component
{
    /// <summary>Scaled along x.</summary>
    public SceneObject bar = null!;

    /// <summary>Runs per second.</summary>
    public float speed = 1;

    private float prevVal;
    private float nextVal;
    private float animProgress;
    /// <summary>
    /// The bar's full scale, read once before val first shrinks it; reading it later would compound
    /// the shrinking.
    /// </summary>
    private Vector3? barInitialScale;

    public AnimatedProgressBar() => Enabled = false;

    public float val { get; private set; }

    public void Init() => barInitialScale ??= bar.LocalScale;

    public void SetImmediate(float newVal)
    {
        Enabled = false;
        val = newVal;
        Refresh();
    }

    public void SetAnimated(float newVal)
    {
        (prevVal, nextVal, animProgress) = (val, newVal, 0);
        Enabled = true;
    }

    public void StopAnimation(bool forced)
    {
        if (Enabled || forced)
        {
            SetImmediate(Maths.Repeat(nextVal, 1));
        }
    }

    public void Refresh() => bar.LocalScale = (barInitialScale ??= bar.LocalScale) * new Vector3(val, 1, 1);

    protected override void OnCreate() => Init();

    protected override void OnUpdate()
    {
        animProgress += Time.Delta * speed;
        if (animProgress >= 1)
        {
            StopAnimation(false);
            return;
        }

        // Running from 0.8 to 1.3, the halfway value 1.05 shows as 0.05, and the run ends at 0.3.
        val = Maths.Repeat(Maths.Lerp(prevVal, nextVal, animProgress), 1);
        Refresh();
    }
}
