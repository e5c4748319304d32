namespace Vantor.Engine.Animation;

/// <summary>Something that happens over a stretch of a timeline.</summary>
public abstract class TimelineClip
{
    public float Start { get; init; }

    public float Duration { get; init; }

    /// <summary>A clip that calls a function with its progress, from 0 to 1.</summary>
    public static TimelineClip Of(float start, float duration, Action<float> show) =>
        new ProgressClip(show) { Start = start, Duration = duration };

    /// <summary>Called each time that the timeline is played.</summary>
    public abstract ITimelineBehaviour CreateBehaviour();

    private sealed class ProgressClip(Action<float> show) : TimelineClip, ITimelineBehaviour
    {
        public override ITimelineBehaviour CreateBehaviour() => this;

        public void ProcessFrame(float clipTime) => show(Duration > 0 ? clipTime / Duration : 1);
    }
}
