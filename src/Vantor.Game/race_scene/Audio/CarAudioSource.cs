/*
 * Wraps an audio source and scales its volume by the level it was authored with and by the sound
 * option. OnCreate records that level and applies the option, and the other members pass straight
 * through to the source.
 */
namespace Vantor.Game.RaceScene;

/// <summary>One of a car's sounds, as loud as the options were when the race began.</summary>
public sealed class CarAudioSource : Component
{
    public AudioSource source = null!;

    private float baseVolume = 1;

    /// <summary>
    /// The getter returns the scaled result, not the value that was set. With a base of 0.8 and the
    /// option at 0.5, setting 1 reads back as 0.4. A later change of the option counts only at the
    /// next set.
    /// </summary>
    public float Volume
    {
        get => source.Volume;
        set => source.Volume = Maths.Clamp01(baseVolume * value * Options.SoundVolume);
    }

    public bool IsPlaying => source.IsPlaying;

    public bool IsPaused => source.IsPaused;

    public bool Looping
    {
        get => source.Loop;
        set => source.Loop = value;
    }

    public float Pitch
    {
        get => source.Pitch;
        set => source.Pitch = value;
    }

    public float ClipLength => source.Clip?.Length ?? 0;

    public void SetClip(AudioClip? clip) => source.Clip = clip;

    public void Play() => source.Play();

    public void Stop() => source.Stop();

    public void Pause()
    {
        if (source.IsPlaying)
        {
            source.Pause();
        }
    }

    public void Resume() => source.Resume();

    protected override void OnCreate()
    {
        source ??= Owner.Require<AudioSource>();
        // Must be read before Volume is set, which overwrites the source's own level.
        baseVolume = source.Volume;
        Volume = 1;
    }
}
