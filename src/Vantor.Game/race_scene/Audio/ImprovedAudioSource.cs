/*
 * Multiplies three levels into the volume of a source: the authored one, the option for its type,
 * and a fade factor. Init records the first and subscribes to the option, whose changes arrive in
 * VolumeChanged. Setting Volume changes the fade factor alone, so fades and option changes do not
 * overwrite each other.
 */
namespace Vantor.Game.RaceScene;

/// <summary>A sound that follows the music or sound volume of the options, and can be faded on top of that.</summary>
public sealed class ImprovedAudioSource : Component
{
    public AudioType type;
    public AudioSource source = null!;

    private float baseVolume;
    private float optionsVolume;
    private float volumeFactor = 1;
    private bool initialized;

    /// <summary>The fade factor.</summary>
    public float Volume
    {
        get => volumeFactor;
        set
        {
            volumeFactor = value;
            RefreshVolume();
        }
    }

    public bool IsPlaying => source.IsPlaying;

    public AudioSource Source => source;

    public AudioClip? Clip
    {
        get => source.Clip;
        set => source.Clip = value;
    }

    public void Init()
    {
        // Both OnCreate and an owner such as AmbientAudio call Init. A second run would take the
        // already scaled volume as the base and subscribe twice.
        if (initialized)
        {
            return;
        }

        initialized = true;
        source ??= Owner.Require<AudioSource>();
        baseVolume = source.Volume;
        if (type == AudioType.Music)
        {
            Options.MusicVolumeChangedEvent += VolumeChanged;
        }
        else
        {
            Options.SoundVolumeChangedEvent += VolumeChanged;
        }

        VolumeChanged();
    }

    /// <summary>
    /// A base of 0.8 with the option at 0.5 and a fade factor of 0.5 gives 0.2.
    /// </summary>
    public void RefreshVolume() => source.Volume = baseVolume * optionsVolume * volumeFactor;

    public void VolumeChanged()
    {
        optionsVolume = type == AudioType.Music ? Options.MusicVolume : Options.SoundVolume;
        RefreshVolume();
    }

    public void Play() => source.Play();

    public void Pause() => source.Pause();

    public void Stop() => source.Stop();

    protected override void OnCreate() => Init();

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so the type need not be checked.
        Options.MusicVolumeChangedEvent -= VolumeChanged;
        Options.SoundVolumeChangedEvent -= VolumeChanged;
    }
}
