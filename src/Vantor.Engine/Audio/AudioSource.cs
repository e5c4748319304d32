namespace Vantor.Engine.Audio;

/// <summary>Plays a clip or a stream. It falls silent when it is disabled or destroyed, and ignores the time scale.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    public AudioClip? Clip { get; set; }

    /// <summary>Played in place of the clip when set.</summary>
    public ISoundStream? Stream { get; set; }

    public MixerGroup? Group { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>A clip's speed, and so its pitch.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => voice is { IsEnding: false } && !IsPaused;

    /// <summary>Counts the stops, so that a voice knows that it was cut off.</summary>
    internal int StopCount { get; private set; }

    /// <summary>Starts from the beginning, or goes on after a pause.</summary>
    public void Play()
    {
        if (!IsPaused || voice is null or { IsEnding: true })
        {
            voice?.End();
            voice = Start();
        }

        IsPaused = false;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        StopCount++;
        IsPaused = false;
    }

    protected override void OnCreate()
    {
        if (World.Current.Mixer.HasOutput)
        {
            Clip?.Prepare();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private Voice? Start() =>
        IsActiveAndEnabled && (Stream is not null || Clip?.FrameCount > 0)
            ? World.Current.Mixer.Add(new Voice(this, Clip, Stream))
            : null;
}
