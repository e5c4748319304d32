/*
 * Holds the car's one-shot sounds and the methods that trigger them. Sources are optional, and a
 * car that lacks one stays silent for that event. Fixed sounds play their source directly, while
 * exhaust and throttle draw a random clip, and the verdicts on take-off and landing put their own
 * clip on a shared source first. The finish line and the wind go through PlayUnlessPlaying,
 * because they may be asked for again while they still sound.
 */
namespace Vantor.Game.RaceScene;

public sealed partial class CarAudio
{
    /// <summary>
    /// Init replaces this source's clip to suit the nitro level, and a pause of the race holds and
    /// resumes it.
    /// </summary>
    public CarAudioSource? nitroSource;
    public CarAudioSource? gearShiftSource;
    public CarAudioSource? wheelspinSource1;
    public CarAudioSource? exhaustSource;
    public List<AudioClip> exhaustClips = [];

    /// <summary>The finish line.</summary>
    public CarAudioSource? meta;
    public CarAudioSource? airSource;

    /// <summary>The plain landing.</summary>
    public CarAudioSource? loadingSource;

    /// <summary>The verdict on a landing.</summary>
    public CarAudioSource? loadingSourceState;
    public AudioClip? perfectLoading;
    public AudioClip? earlyLoading;
    public AudioClip? lateLoading;
    public CarAudioSource? throttleSource;
    public List<AudioClip> throttleClips = [];

    /// <summary>The verdict on a take-off.</summary>
    public CarAudioSource? flightSource;
    public AudioClip? perfectFlight;
    public AudioClip? lateFlight;
    public AudioClip? earlyFlight;

    /// <summary>
    /// Plays whatever clip Init left on the source, so Init has to run first for the nitro level to
    /// be heard.
    /// </summary>
    public void StartNitro() => nitroSource?.Play();

    public void PlayWheelspin() => wheelspinSource1?.Play();

    public void PlayGearShift() => gearShiftSource?.Play();

    public void PlayExhaust() => PlayAny(exhaustSource, exhaustClips);

    public void PlayThrottle() => PlayAny(throttleSource, throttleClips);

    public void PlayMeta() => PlayUnlessPlaying(meta);

    /// <summary>The jump asks for this in every frame of its first half second, which must not restart the wind.</summary>
    public void PlayAir() => PlayUnlessPlaying(airSource);

    public void StopAir() => airSource?.Stop();

    public void PlayLanding() => loadingSource?.Play();

    public void PlayLandingPerfect() => PlayLandingVerdict(perfectLoading);

    public void PlayLandingLate() => PlayLandingVerdict(lateLoading);

    public void PlayLandingEarly() => PlayLandingVerdict(earlyLoading);

    public void PlayFlightPerfect() => Play(flightSource, perfectFlight);

    public void PlayFlightLate() => Play(flightSource, lateFlight);

    public void PlayFlightEarly() => Play(flightSource, earlyFlight);

    /// <summary>
    /// The clip must be set before Play, since several sounds share one source and the previous
    /// clip would otherwise be heard. A null clip is passed on as it is.
    /// </summary>
    private static void Play(CarAudioSource? source, AudioClip? clip)
    {
        source?.SetClip(clip);
        source?.Play();
    }

    private static void PlayAny(CarAudioSource? source, List<AudioClip> clips)
    {
        // The count check keeps an empty list from being indexed, so a car without clips makes no
        // sound here.
        if (source is not null && clips.Count > 0)
        {
            Play(source, clips[Rng.Range(0, clips.Count)]);
        }
    }

    // A paused sound waits for the race to go on.
    private static void PlayUnlessPlaying(CarAudioSource? source)
    {
        // The pattern also fails for a null source. Testing IsPlaying alone would not do, since a
        // paused source would then be started over in the middle of a pause.
        if (source is { IsPlaying: false, IsPaused: false })
        {
            source.Play();
        }
    }

    private void PlayLandingVerdict(AudioClip? clip)
    {
        // Without a clip the verdict is dropped before its source is touched, so the clip set last
        // stays on it.
        if (loadingSource is not null && clip is not null)
        {
            Play(loadingSourceState, clip);
        }
    }
}
