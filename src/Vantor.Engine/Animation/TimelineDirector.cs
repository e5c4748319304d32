/*
 * Runs each clip's behaviour while game time crosses its stretch. Play asks every clip for a
 * behaviour and rewinds; OnAnimate advances the time, feeds the clips in array order and works out
 * whether another frame is needed.
 */
namespace Vantor.Engine.Animation;

/// <summary>Plays clips that are laid out on one line of game time.</summary>
public sealed class TimelineDirector(params TimelineClip[] clips) : Component
{
    private readonly ITimelineBehaviour[] behaviours = new ITimelineBehaviour[clips.Length];
    private float elapsed;

    private bool IsPlaying { get; set; }

    /// <summary>Starts from the beginning, unless it is playing already.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        for (int i = 0; i < clips.Length; i++)
        {
            behaviours[i] = clips[i].CreateBehaviour();
        }

        elapsed = 0;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    protected override void OnAnimate()
    {
        if (!IsPlaying)
        {
            return;
        }

        float before = elapsed;
        elapsed += Time.Delta;
        // Stays false once every clip's end has passed, so the clip that ends last ends the run.
        IsPlaying = false;
        for (int i = 0; i < clips.Length; i++)
        {
            TimelineClip clip = clips[i];
            IsPlaying |= elapsed <= clip.Start + clip.Duration;
            // Tests the whole frame: a clip from 1 to 1.01 still runs in a frame from 0.99 to
            // 1.02, with its time capped at 0.01.
            if (elapsed >= clip.Start && before <= clip.Start + clip.Duration)
            {
                behaviours[i].ProcessFrame(MathF.Min(elapsed - clip.Start, clip.Duration));
            }
        }
    }
}
