/*
 * Builds a looping tween on enable, if an extreme is chosen: a pause, then a scale to each extreme
 * and back to the size read at creation. Disabling ends it, so the next enable starts a new one.
 */
namespace Vantor.Game.Menu;

/// <summary>Pulses its object for as long as it is enabled, with a pause before each beat.</summary>
public sealed class ScaleAnimation : Component
{
    public string animID = "default";
    public bool useMinScale;
    public Vector3 minScale = Vector3.One;
    public bool useMaxScale;
    public Vector3 maxScale = new(2);
    public float loopTime = 1;
    public float repeatPause = 0.5f;

    private Vector3 initialSize;
    private Sequence? sequence;

    protected override void OnCreate() => initialSize = Owner.LocalScale;

    protected override void OnEnable()
    {
        Vector3[] stops = (useMaxScale, useMinScale) switch
        {
            (true, true) => [maxScale, minScale, Vector3.One],
            (true, false) => [maxScale, Vector3.One],
            (false, true) => [minScale, Vector3.One],
            _ => [],
        };
        if (stops.Length == 0)
        {
            return;
        }

        sequence = Tween.Sequence(this).AppendInterval(repeatPause);
        foreach (Vector3 stop in stops)
        {
            // The steps share loopTime, which leaves out the pause: with both extremes and a
            // loopTime of 1, each of three steps lasts about 0.33 seconds.
            sequence.Append(Owner.TweenScale(stop * initialSize, loopTime / stops.Length));
        }

        sequence.WithId(animID).Looped();
    }

    protected override void OnDisable()
    {
        // Rewound before the kill, so that no mid-beat scale is left behind.
        sequence?.Rewind();
        sequence?.Kill();
        sequence = null;
    }
}
