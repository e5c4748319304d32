/*
 * Keeps one ambience object alive across scenes and fades between its two sources. The first read
 * of Instance spawns the template, runs Init and keeps the object, and EnsureCreated exists to
 * trigger just that. SetForCarrier and Reset both go through CrossFade, which uses isCarrier to
 * ignore a request for the side that is already current. A fade ends in StopIfMute, so the source
 * that went silent stops playing.
 */
namespace Vantor.Game.RaceScene;

/// <summary>The one ambience player of the run, which cross-fades between the ordinary ambience and a carrier's.</summary>
public sealed class AmbientAudio : Component
{
    public const string TemplatePath = "Prefabs/_Ambient";

    private const string FadeId = "ambient_fade_tween";
    private const float FadeSeconds = 1;
    private const float Inaudible = 0.01f;

    private static readonly Vector3 Place = new(-476.813f, 0.24f, 1611.67f);
    private static AmbientAudio? instance;

    public ImprovedAudioSource ambientSource = null!;
    public ImprovedAudioSource carrierSource = null!;

    private bool isCarrier;

    public static AmbientAudio Instance => instance.OrNull() ?? Spawn();

    public static void EnsureCreated() => _ = Instance;

    public void Init()
    {
        // Init comes first because setting Volume writes to the underlying source, which Init may
        // still have to find. The fade factor of 0 matches isCarrier being false at the start.
        carrierSource.Init();
        carrierSource.Volume = 0;
        Owner.Position = Place;
    }

    public void Play() => ambientSource.Play();

    public void Stop() => ambientSource.Stop();

    public void SetVolume(float vol) => ambientSource.Volume = vol;

    public void StopIfMute()
    {
        StopIfMute(ambientSource);
        StopIfMute(carrierSource);
    }

    public void SetForCarrier() => CrossFade(toCarrier: true);

    public void Reset() => CrossFade(toCarrier: false);

    private static AmbientAudio Spawn()
    {
        instance = Resources.Require<Template>(TemplatePath).Spawn().Require<AmbientAudio>();
        instance.Init();
        instance.Owner.KeepAcrossScenes();
        return instance;
    }

    private static void StopIfMute(ImprovedAudioSource source)
    {
        if (source.Volume < Inaudible)
        {
            source.Stop();
        }
    }

    private void CrossFade(bool toCarrier)
    {
        if (isCarrier == toCarrier)
        {
            return;
        }

        isCarrier = toCarrier;
        var (from, to) = toCarrier ? (ambientSource, carrierSource) : (carrierSource, ambientSource);
        // A fade still under way would go on writing the same two volumes. The new fades start
        // from whatever volumes it had reached.
        Tween.KillAll(FadeId);
        // The incoming source may have been stopped as inaudible after an earlier fade, so it must
        // run again before its volume rises.
        to.Play();
        Tween.Sequence(this).Append(Fade(from, 0)).Append(Fade(to, 1)).WithId(FadeId).OnComplete(StopIfMute);
    }

    private Tween Fade(ImprovedAudioSource source, float volume) =>
        Tween.To(this, () => source.Volume, value => source.Volume = value, volume, FadeSeconds);
}
