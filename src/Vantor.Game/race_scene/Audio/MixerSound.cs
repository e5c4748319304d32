/*
 * Fades two mixer groups between their normal level and the muted one, each through a Fader of its
 * own. The mute and unmute methods may be called repeatedly, as a Fader acts only on a change of
 * state. The component outlives scenes, and each scene load unmutes both groups.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Fades the engines and the ambience away while the player's car flies, and back when it lands.</summary>
public sealed class MixerSound : Component
{
    public const string EngineGroupName = "Engine";
    public const string AmbientGroupName = "Ambient";

    private static MixerSound? instance;

    public float fadeTime = 0.5f;

    /// <summary>The muted level, in decibels.</summary>
    public float mute = -80;
    public MixerGroup engine = null!;
    public MixerGroup ambient = null!;

    private Fader engineFader = null!;
    private Fader ambientFader = null!;

    public static MixerSound? Instance => instance.OrNull();

    public void MuteEngine() => engineFader.SetMuted(true);

    public void MuteAmbient() => ambientFader.SetMuted(true);

    public void UnmuteEngine() => engineFader.SetMuted(false);

    public void UnmuteAmbient() => ambientFader.SetMuted(false);

    protected override void OnCreate()
    {
        instance = this;
        engineFader = new Fader(this, engine);
        ambientFader = new Fader(this, ambient);
        Owner.KeepAcrossScenes();
        Stage.SceneLoaded += RestoreAfterRace;
    }

    protected override void OnDestroy() => Stage.SceneLoaded -= RestoreAfterRace;

    // A car that leaves the race in mid-air never lands.
    private void RestoreAfterRace(Scene scene, SceneLoadMode mode)
    {
        UnmuteEngine();
        UnmuteAmbient();
    }

    private sealed class Fader(MixerSound mixer, MixerGroup group)
    {
        /// <summary>
        /// Taken when OnCreate builds the Fader, before it can have muted anything, and used as the
        /// level to return to.
        /// </summary>
        private readonly float defaultVolume = group.VolumeDecibels;
        private Routine? fade;
        private bool isMuted;

        public void SetMuted(bool muted)
        {
            if (muted != isMuted)
            {
                isMuted = muted;
                // Two running fades would both write the group's level, so the old one has to end
                // first.
                fade?.Stop();
                fade = mixer.StartTask(FadeTo(muted ? mixer.mute : defaultVolume));
            }
        }

        private IEnumerator<Wait> FadeTo(float target)
        {
            // Starting from the present level lets an interrupted fade turn back without a jump.
            float start = group.VolumeDecibels;
            float progress = 0;
            while (progress < 1)
            {
                // With a fadeTime of 0.5 and frames of 0.02 seconds, progress grows by 0.04, so
                // the fade takes about 25 frames.
                progress += mixer.fadeTime < 1 ? Time.Delta / mixer.fadeTime : Time.Delta * mixer.fadeTime;
                // The blend is linear in decibels: halfway from 0 to -80 is -40.
                group.VolumeDecibels = Maths.Lerp(start, target, progress);
                yield return Wait.NextFrame;
            }
        }
    }
}
