/*
 * Creates audio sources on scene objects and hands them to the components that play them.
 * AddSource is the base: it finds the clip by path and adds a source, which AddSound, AddMusic and
 * the car's local Source function place on a named child object. Improve then ties a source to the
 * options as sound or music, while car sources get a CarAudioSource instead. Clips are looked up
 * while a rig is being built, so SoundContent.Register has to run first.
 */
namespace Vantor.Content.Sound;

/// <summary>Wires sounds into scenes. The volumes here are the game's mix.</summary>
public static class SoundRigs
{
    private const float UsualVolume = 0.3f;
    private const string RivalGroupName = "Rival";

    /// <summary>A bare source on the object itself, which knows nothing of the options.</summary>
    public static AudioSource AddSource(SceneObject owner, string path, float volume = UsualVolume, bool loops = false) =>
        owner.Add(new AudioSource { Clip = Clip(path), Volume = volume, Loop = loops });

    /// <summary>A child object with a sound that follows the options.</summary>
    public static ImprovedAudioSource AddSound(SceneObject parent, string path, float volume = UsualVolume, bool loops = false) =>
        Improve(AddSource(ChildFor(parent, path), path, volume, loops));

    /// <summary>Makes the mixer's faders at the first race; they stay for the rest of the run.</summary>
    public static void AddMixer(SceneObject parent)
    {
        // The check makes repeated calls harmless while a MixerSound exists, so each race may call
        // this without adding a second set of faders.
        if (MixerSound.Instance is null)
        {
            parent.AddChild("Mixer").Add(new MixerSound
            {
                engine = Mixer.Group(MixerSound.EngineGroupName),
                ambient = Mixer.Group(MixerSound.AmbientGroupName),
            });
        }
    }

    /// <summary>
    /// Each source gets its own child under one root, and the MenuAudio component on that root
    /// holds them all. The two music sources loop and count as music; the rest play as sounds.
    /// </summary>
    public static MenuAudio AddMenuAudio(SceneObject parent)
    {
        SceneObject root = parent.AddChild("MenuAudio");
        return root.Add(new MenuAudio
        {
            musicSource = AddMusic(root, Sounds.MenuMusic, 0.36f),
            garageSource = AddMusic(root, Sounds.GarageMusic, 0.26f),
            currencyUpSource = AddSound(root, Sounds.CoinsCounting, 0.16f),
            gratifSource = AddSound(root, Sounds.Gratification, 0.36f),
            kaChingSource = AddSound(root, Sounds.CashRegister, 0.4f),
            buttonSoundSource = AddSound(root, Sounds.Button),
            resultsRollSource = AddSound(root, Sounds.ResultsRoll, 0.18f),
            swishSource = AddSound(root, Sounds.Swish, 0.25f),
            woosh2Source = AddSound(root, Sounds.Woosh, 0.35f),
            winImpactSource = AddSound(root, Sounds.WinImpact, 0.55f),
        });
    }

    public static CarAudio AddCarAudio(SceneObject car, bool isPlayer)
    {
        SceneObject root = car.AddChild("Audio");
        // A null group marks the player's car. Its effects then stay without a group, and only its
        // engine goes to the engine group. For a rival, effects and engine all share the rival
        // group.
        MixerGroup? group = isPlayer ? null : AddRivalGroup(root);
        CarAudioSource Source(string path, float volume, bool loops = false)
        {
            AudioSource source = AddSource(ChildFor(root, path), path, volume, loops);
            source.Group = group;
            // The component goes on the child that holds the source, not on the root, so each car
            // sound has its own pair.
            return source.Owner.Add<CarAudioSource>();
        }

        return root.Add(new CarAudio
        {
            engineSource = root.Add(new AudioSource
            {
                Volume = 0.42f,
                Pan = isPlayer ? 0 : 0.4f,
                Group = group ?? Mixer.Group(MixerSound.EngineGroupName),
            }),
            useEngine = true,
            rpmSmooth = 0.25f,
            loadSmooth = 0.12f,
            nitroSource = Source(Sounds.ShortNitro, 0.5f),
            gearShiftSource = Source(Sounds.GearShift, 0.35f),
            wheelspinSource1 = Source(Sounds.Wheelspin, 0.3f),
            exhaustSource = Source(Sounds.ExhaustPop, 0.4f),
            exhaustClips = [Clip(Sounds.ExhaustPop), Clip(Sounds.ExhaustCrackle)],
            throttleSource = Source(Sounds.LowBlip, 0.22f),
            throttleClips = [Clip(Sounds.LowBlip), Clip(Sounds.HighBlip)],
            meta = Source(Sounds.FinishLine, 0.5f),
            airSource = Source(Sounds.Wind, 0.42f, loops: true),
            flightSource = Source(Sounds.PerfectTakeOff, 0.42f),
            perfectFlight = Clip(Sounds.PerfectTakeOff),
            earlyFlight = Clip(Sounds.EarlyTakeOff),
            lateFlight = Clip(Sounds.LateTakeOff),
            loadingSource = Source(Sounds.Touchdown, 0.5f),
            loadingSourceState = Source(Sounds.PerfectLanding, 0.42f),

            // The rival always lands perfectly, and a chime for that would sound like praise for the player.
            perfectLoading = Clip(isPlayer ? Sounds.PerfectLanding : Sounds.Touchdown),
            earlyLoading = Clip(Sounds.EarlyLanding),
            lateLoading = Clip(Sounds.LateLanding),
        });
    }

    /// <summary>
    /// Adds the wrapper to the object that already owns the source, so the two live and die
    /// together. The type decides whether it counts as sound or music.
    /// </summary>
    internal static ImprovedAudioSource Improve(AudioSource source, AudioType type = AudioType.Sound) =>
        source.Owner.Add(new ImprovedAudioSource { type = type, source = source });

    private static ImprovedAudioSource AddMusic(SceneObject parent, string path, float volume) =>
        Improve(AddSource(ChildFor(parent, path), path, volume, loops: true), AudioType.Music);

    /// <summary>
    /// Places the rival's group under the engine group, so a change to the engine group also
    /// reaches the rival's effects. The fader on the car's audio root is given the rival group
    /// alone and leaves the player's sounds out.
    /// </summary>
    private static MixerGroup AddRivalGroup(SceneObject root)
    {
        MixerGroup group = Mixer.Group(RivalGroupName);
        group.Parent = Mixer.Group(MixerSound.EngineGroupName);
        root.Add(new DistanceFader(group));
        return group;
    }

    /// <summary>
    /// Names the child after the last part of the path, so "Sounds/snd_wind" gives a child called
    /// "snd_wind".
    /// </summary>
    private static SceneObject ChildFor(SceneObject parent, string path) => parent.AddChild(Path.GetFileName(path));

    private static AudioClip Clip(string path) => Resources.Require<AudioClip>(path);
}
