/*
 * Runs the game without a screen and checks its sound in two ways: by measuring the recorded left
 * channel, and by reading the state of audio sources, mixer groups and listeners. A recording is a
 * live list that grows as the game steps, so a test moves the game on first and measures
 * afterwards. Race tests start through StartRace, which needs a game that is past the tutorial.
 * Mixer groups, options and the time scale are reached statically, so what one step of a test sets
 * still holds in the next.
 */
using Vantor.Content.Sound;
using static Vantor.Tests.Listening;

namespace Vantor.Tests;

public sealed class SceneAudioTests
{
    /// <summary>
    /// A tenth of a second of mono samples, the stretch over which Heard looks for the loudest
    /// pitch.
    /// </summary>
    private const int WindowSamples = Mixer.SampleRate / 10;

    [Fact]
    public void In_a_race_the_engine_follows_the_rpm_and_drops_at_each_shift_without_clipping() => HeadlessGame.Run(game =>
    {
        // Recording starts before the frame handler below is added. Handlers run in the order they
        // were added, so recording.Count already includes the sound of the step that a frame
        // describes.
        List<float> recording = Record(game.StartAfterTutorial());
        RaceDriver driver = StartRace(game);
        CarHolder car = driver.Control.player.car;
        // The opponent's engine would put a second pitch into the same recording.
        driver.Control.opponent.car.carAudio!.engineSource.Mute = true;
        List<(int Sample, int Gear, float Hertz, bool IsAudible)> frames = [];
        // The expected pitch belongs to 200 + 0.8 * RPM, not to the car's own figure: at 3000 RPM
        // the engine sounds at 2600.
        game.Stepped += () => frames.Add((
            recording.Count,
            car.GearNum,
            EngineSynthesizer.FiringHertz(200 + 0.8f * car.RPM),
            Mixer.Group(MixerSound.EngineGroupName).VolumeDecibels > -1));
        driver.Finish();

        // The search stays within an octave, which keeps the second harmonic out.
        float Heard(int frame) => LoudestHertz(
            [.. recording.GetRange(frames[frame].Sample - WindowSamples, WindowSamples)],
            frames[frame].Hertz * 0.6f,
            frames[frame].Hertz * 1.7f);

        // Max(1, ...) leaves out the move from gear 0 to 1, since 1 is not greater than 1, while 1
        // to 2 counts. The range ends 40 frames before the last, which leaves room for the frames
        // read after a shift.
        int[] shifts = [.. Enumerable.Range(1, frames.Count - 40).Where(i => frames[i].Gear > Math.Max(1, frames[i - 1].Gear))];
        // Keeps a shift only if the engine group stays near full volume from 10 frames before it
        // to 29 after, which covers the frames compared below.
        int[] heardShifts = [.. shifts.Where(i => frames[(i - 10)..(i + 30)].All(frame => frame.IsAudible))];
        // Assert.All passes on an empty list, so without this line a race with no audible shift
        // would prove nothing.
        Assert.NotEmpty(heardShifts);
        Assert.All(heardShifts, shift =>
        {
            // The sound heard at shift - 2 reaches back a tenth of a second, so it is compared
            // with the rpm of six frames earlier, within 7 percent.
            Assert.InRange(Heard(shift - 2) / frames[shift - 8].Hertz, 0.93f, 1.07f);
            Assert.InRange(Heard(shift + 28) / frames[shift + 22].Hertz, 0.93f, 1.07f);
            // The two windows lie on either side of the shift, and the pitch must fall by more
            // than a tenth between them.
            Assert.True(Heard(shift + 28) < Heard(shift - 2) * 0.9f);
        });
        // The lower bound proves that something was heard; the upper one stays short of full scale
        // at 1.
        Assert.InRange(Peak(recording), 0.2f, 0.95f);
    });

    [Fact]
    public void Each_volume_option_silences_its_own_sounds_and_no_others() => HeadlessGame.Run(game =>
    {
        List<float> recording = Record(game.StartAfterTutorial());
        float PeakOfAClick(bool music, bool sound)
        {
            (Options.MusicEnabled, Options.SoundEnabled) = (music, sound);
            // The changed options get 0.3 seconds to take effect before the recording is emptied,
            // so the peak covers just the half second after the click.
            game.WaitSeconds(0.3f);
            recording.Clear();
            MenuAudio.instance!.PlayButtonSound();
            game.WaitSeconds(0.5f);
            return Peak(recording);
        }

        Assert.True(PeakOfAClick(music: true, sound: false) > 0.05f);
        Assert.True(PeakOfAClick(music: false, sound: true) > 0.05f);
        // With both options off the samples must be exactly zero, not merely quiet.
        Assert.Equal(0, PeakOfAClick(music: false, sound: false));

        // Both options are still off from the last call, and the recording is not cleared again,
        // so the whole race and eight seconds of menu must be silent too.
        StartRace(game).Finish();
        game.WaitForScene("Menu").WaitSeconds(8);
        Assert.Equal(0, Peak(recording));
    });

    [Fact]
    public void A_pause_silences_the_car_and_leaving_in_mid_air_brings_engine_and_ambience_back() => HeadlessGame.Run(game =>
    {
        RaceDriver driver = StartRace(game.StartAfterTutorial());
        CarAudio audio = driver.Control.player.car.carAudio!;
        MixerGroup engine = Mixer.Group(MixerSound.EngineGroupName);
        // The engine group falling below -60 dB marks the moment to stop driving, and it is this
        // lowered volume that leaving the race has to undo.
        driver.DriveUntil(() => engine.VolumeDecibels < -60).LetGo();
        Assert.True(audio.airSource!.IsPlaying);

        driver.Control.Pause();
        game.Step(5);
        // Only looping sources have to stop; a one-shot sound may play out.
        Assert.DoesNotContain(audio.Owner.GetAllInChildren<AudioSource>(), source => source.IsPlaying && source.Loop);
        Assert.False(audio.engineSource.IsPlaying);

        driver.Control.Unpause();
        // No step lies between Unpause and this check, so the sources must resume within the call
        // itself.
        Assert.True(audio.airSource.IsPlaying && audio.engineSource.IsPlaying);

        driver.Control.QuitToMain();
        game.WaitForScene("Menu").WaitSeconds(1);
        // The engine group is the same object that was turned down in the race, and both groups
        // must be back at 0 dB in the menu.
        Assert.Equal((0, 0), (engine.VolumeDecibels, Mixer.Group(MixerSound.AmbientGroupName).VolumeDecibels));
    });

    [Fact]
    public void Nitro_picks_its_clip_by_level_and_slow_motion_lowers_the_engine_only_so_far() => HeadlessGame.Run(game =>
    {
        CarAudio audio = SoundRigs.AddCarAudio(new SceneObject("Car"), isPlayer: true);
        // Of these levels only 1 gets the two-second clip; 0, 2 and 5 get the three-second one.
        // The same CarAudio is set up again each time, so Init has to replace the earlier clip.
        foreach (var (level, seconds) in ((int, float)[])[(2, 3), (0, 3), (1, 2), (5, 3)])
        {
            audio.Init(level, engineVariant: 1);
            Assert.Equal(seconds, audio.nitroSource!.ClipLength);
        }

        audio.SetRPM(3000);
        game.WaitSeconds(2);
        Assert.Equal(2600, audio.Engine!.Rpm, 1f);
        Assert.Equal(0.6f, audio.Engine.Load, 0.01f);

        // Half speed lowers the engine to 0.6 of its rpm, not to half: 2600 * 0.6 = 1560.
        Time.Scale = 0.5f;
        game.Step();
        Assert.Equal(1560, audio.Engine.Rpm, 1f);
    });

    [Fact]
    public void An_interrupted_ambience_fade_turns_back_and_stops_the_silent_side() => HeadlessGame.Run(game =>
    {
        AmbientAudio ambience = AmbientAudio.Instance;
        ambience.SetForCarrier();
        game.WaitSeconds(1.5f);
        // After 1.5 seconds the old side is already silent while the new one is still rising, so
        // Reset below interrupts the fade midway.
        Assert.Equal(0, ambience.ambientSource.Volume);
        Assert.InRange(ambience.carrierSource.Volume, 0.1f, 0.9f);

        ambience.Reset();
        game.WaitSeconds(2.1f);
        Assert.Equal((1, true), (ambience.ambientSource.Volume, ambience.ambientSource.IsPlaying));
        // Fading the carrier to zero is not enough: its source must have stopped.
        Assert.False(ambience.carrierSource.IsPlaying);
    });

    [Fact]
    public void Exactly_one_listener_is_on_however_many_scenes_bring() => HeadlessGame.Run(game =>
    {
        // Gives the listeners two steps to settle, then fails if none or more than one is enabled.
        AudioListener OnlyOne()
        {
            game.Step(2);
            return Assert.Single(Stage.FindComponents<AudioListener>(), listener => listener.Enabled);
        }

        FallbackAudioListener.Create();
        AudioListener fallback = OnlyOne();

        SceneObject[] cameras = [new("First"), new("Second")];
        // The first camera takes over from the fallback and keeps its place when the second one
        // arrives, so both rounds expect cameras[0].
        foreach (SceneObject camera in cameras)
        {
            SceneAudioListener.AddTo(camera);
            Assert.Same(cameras[0], OnlyOne().Owner);
        }

        // The second camera still exists here, yet it is the fallback that comes on.
        cameras[0].Destroy();
        Assert.Same(fallback, OnlyOne());
    });

    /// <summary>
    /// Drives the current influence race of tier 1 without firing nitro, which keeps that sound out
    /// of the measurements.
    /// </summary>
    private static RaceDriver StartRace(Playthrough game) => new(
        game.LoadRace(RaceManager.Instance.GetTierData(1).influenceRaceGroup.GetCurrentRace()),
        DrivingStyle.Perfect with { FiresNitro = false });
}
