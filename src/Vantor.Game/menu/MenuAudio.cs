/*
 * Starts and stops the menu's sound sources, and fades between the ambience, which AmbientAudio
 * owns, and the garage source held here. A switch starts a one-second tween that passes each value
 * to ChangeSource, which sets both volumes. When the tween completes, StopMuteSources stops what
 * has become inaudible. The sources have to be assigned before the first sound is asked for.
 */
namespace Vantor.Game.Menu;

/// <summary>Plays the menu's music and short sounds, and cross-fades between the ambience and the garage music.</summary>
public sealed class MenuAudio : Component
{
    private const float CountingSeconds = 1;
    private const float CashRegisterDelaySeconds = 0.5f;
    private const float CrossFadeSeconds = 1;
    private const float SilentFactor = 0.01f;

    public ImprovedAudioSource musicSource = null!;
    public ImprovedAudioSource garageSource = null!;
    public ImprovedAudioSource currencyUpSource = null!;
    public ImprovedAudioSource gratifSource = null!;
    public ImprovedAudioSource kaChingSource = null!;
    public ImprovedAudioSource buttonSoundSource = null!;
    public ImprovedAudioSource resultsRollSource = null!;
    public ImprovedAudioSource swishSource = null!;
    public ImprovedAudioSource woosh2Source = null!;
    public ImprovedAudioSource winImpactSource = null!;

    private Tween? currentTween;

    public static MenuAudio? instance
    {
        get => field.OrNull();
        private set;
    }

    public void PlayButtonSound() => buttonSoundSource.Play();

    /// <summary>The sound runs until a second after the last call.</summary>
    public void PlayCurrencyUp()
    {
        currencyUpSource.Play();
        this.Reinvoke(StopCurrencyUp, CountingSeconds);
    }

    public void StopCurrencyUp() => currencyUpSource.Stop();

    public void PlayGratification() => gratifSource.Play();

    public void PlayShopGratification()
    {
        // Cuts off a cash register sound left from an earlier call, which would otherwise overlap
        // the new gratification sound before its own turn half a second later.
        gratifSource.Stop();
        kaChingSource.Stop();
        gratifSource.Play();
        this.Reinvoke(PlayKaChing, CashRegisterDelaySeconds);
    }

    public void PlayKaChing() => kaChingSource.Play();

    public void PlayResultsRoll() => resultsRollSource.Play();

    public void PlaySwish() => swishSource.Play();

    public void PlayWoosh2() => woosh2Source.Play();

    public void PlayWinImpact() => winImpactSource.Play();

    public void SwitchToGarage()
    {
        CrossFade(1, 0);
        garageSource.Play();
    }

    public void SwitchFromGarage() => CrossFade(0, 1);

    /// <param name="progress">1 is all ambience, 0 all garage music.</param>
    public void ChangeSource(float progress)
    {
        // The two volumes add up to 1: progress 0.25 gives the ambience 0.25 and the garage 0.75.
        AmbientAudio.Instance.SetVolume(progress);
        garageSource.Volume = 1 - progress;
    }

    public void StopMuteSources()
    {
        // A fade to 1 leaves the garage at volume 0, below the 0.01 limit, so it stops. A fade to
        // 0 leaves it at 1, and it plays on.
        if (garageSource.Volume < SilentFactor)
        {
            garageSource.Stop();
        }

        AmbientAudio.Instance.StopIfMute();
    }

    protected override void OnCreate()
    {
        instance = this;
        // ChangeSource and StopMuteSources use AmbientAudio.Instance, so it is created before a
        // fade can run.
        AmbientAudio.EnsureCreated();
    }

    protected override void OnStart() => musicSource.Play();

    private void CrossFade(float from, float to)
    {
        // Two live tweens would both write the volumes and pull them in opposite directions.
        currentTween?.Kill();
        currentTween = Tween.Value(this, from, to, CrossFadeSeconds, ChangeSource).OnComplete(StopMuteSources);
    }
}
