/*
 * Shows shift and launch verdicts as two separate families of sliding groups, with one particle
 * emitter for both. OnStart hands the same tween settings to each group, which parks them at the
 * start position. Each public method names a group and its family; Play then stops that family,
 * starts the chosen group and the particles, and times the particles' end. Launch verdicts pass
 * through PlayLaunch first, which drops them when Global.startEnable is off.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Sweeps the verdicts across the screen. One on the launch and one on the driving can show together.</summary>
public sealed partial class ShiftDisplay : Component
{
    public TweenParams tweenParams = new();

    public ShiftDisplayData early = null!;
    public ShiftDisplayData perfect = null!;
    public ShiftDisplayData late = null!;
    public ShiftDisplayData toSoon = null!;
    public ShiftDisplayData almost = null!;
    public ShiftDisplayData verylate = null!;

    public ShiftDisplayData earlyLaunch = null!;
    public ShiftDisplayData perfectLaunch = null!;
    public ShiftDisplayData lateLaunch = null!;
    public ShiftDisplayData toSoonLaunch = null!;
    public ShiftDisplayData almostLaunch = null!;
    public ShiftDisplayData verylateLaunch = null!;

    public ParticleEmitter particles = null!;
    public float particleTime;

    /// <summary>
    /// Built on first read and then kept, so the groups must be assigned before OnStart, and one
    /// replaced later would not be stopped or set up.
    /// </summary>
    private ShiftDisplayData[] InRace => field ??= [early, perfect, late, toSoon, almost, verylate];

    private ShiftDisplayData[] AtLaunch =>
        field ??= [earlyLaunch, perfectLaunch, lateLaunch, toSoonLaunch, almostLaunch, verylateLaunch];

    public void PlayEarly() => Play(early, InRace);

    public void PlayPerfect() => Play(perfect, InRace);

    public void PlayLate() => Play(late, InRace);

    public void PlayToSoon() => Play(toSoon, InRace);

    public void PlayAlmost() => Play(almost, InRace);

    public void PlayeVeryLate() => Play(verylate, InRace);

    public void PlayEarlyLaunch() => PlayLaunch(earlyLaunch);

    public void PlayPerfectLaunch() => PlayLaunch(perfectLaunch);

    public void PlayLateLaunch() => PlayLaunch(lateLaunch);

    public void PlayToSoonLaunch() => PlayLaunch(toSoonLaunch);

    public void PlayAlmostLaunch() => PlayLaunch(almostLaunch);

    public void PlayeVeryLateLaunch() => PlayLaunch(verylateLaunch);

    protected override void OnStart()
    {
        foreach (ShiftDisplayData verdict in InRace.Concat(AtLaunch))
        {
            verdict.Setup(tweenParams);
        }
    }

    private void PlayLaunch(ShiftDisplayData verdict)
    {
        if (Global.startEnable)
        {
            Play(verdict, AtLaunch);
        }
    }

    private void Play(ShiftDisplayData verdict, ShiftDisplayData[] family)
    {
        // Only the verdict's own family is cleared, which lets a launch verdict stay while a shift
        // verdict comes in.
        foreach (ShiftDisplayData other in family)
        {
            other.Stop();
        }

        verdict.Play();
        particles.Play();
        // Both families use this emitter, so the timer ends the particles whichever verdict
        // started them.
        this.Reinvoke(nameof(DisableParticles), particleTime);
    }

    private void DisableParticles() => particles.Stop();
}
