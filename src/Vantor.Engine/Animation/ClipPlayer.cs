/*
 * Moves one clip forward in each animation step and applies it to the owner. Play goes through
 * Begin, which resets Elapsed and samples the clip at zero; OnAnimate then adds scaled frame time
 * and hands the clip the interval just covered. Stop leaves Elapsed where it was.
 */
namespace Vantor.Engine.Animation;

/// <summary>Plays one of its clips at a time on its own object.</summary>
public sealed class ClipPlayer : Component
{
    private AnimationClip? playing;

    /// <summary>The clip that <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Further clips, played by name.</summary>
    public List<AnimationClip> Clips { get; } = [];

    public bool PlayOnEnable { get; set; }

    public float Speed { get; set; } = 1;

    public float Elapsed { get; set; }

    public bool IsPlaying => playing is not null;

    public AnimationClip? GetClip(string name) => Clip?.Name == name ? Clip : Clips.Find(clip => clip.Name == name);

    public void Play() => Begin(Clip);

    public void Play(string name) => Begin(GetClip(name) ?? throw new ArgumentException($"{this} has no clip '{name}'."));

    public void Stop() => playing = null;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnAnimate()
    {
        if (playing is not { } clip)
        {
            return;
        }

        float from = Elapsed;
        Elapsed += Speed * Time.Delta;
        if (!clip.Loops && Elapsed > clip.Length)
        {
            // Clears only the field: the local clip still plays this last interval, so a 1-second
            // clip going from 0.98 to 1.01 reaches its end.
            Stop();
        }

        clip.Play(Owner, from, Elapsed);
    }

    private void Begin(AnimationClip? clip)
    {
        // A null clip, as when Clip is unset, ends whatever was playing.
        playing = clip;
        Elapsed = 0;
        clip?.Sample(Owner, 0);
    }
}
