/*
 * Connects the sound code to the game's resource and template registries. Register first offers a
 * clip for each SoundRecipe, then the engine, then the templates whose builders use SoundRigs to
 * attach sources to a root object. Those builders look clips up by path, so the clips must be
 * registered by the time a template is built.
 */
namespace Vantor.Content.Sound;

/// <summary>Registers the clips, the engine, and the templates that only make a sound.</summary>
public sealed class SoundContent : IContentModule
{
    public void Register()
    {
        foreach (SoundRecipe recipe in SoundRecipe.All)
        {
            // Passes the method itself rather than its result, so this loop renders no audio.
            Resources.Register(recipe.Path, recipe.ToClip);
        }

        int engines = 0;
        // The inner lambda makes a new synthesizer at each call and raises the shared counter, so
        // engines get seeds 1, 2 and so on, and their noise differs.
        Resources.Register<EngineEvent>(CarAudio.EngineFolder + "V8", () => () => new EngineSynthesizer(seed: ++engines));

        Template.Register(AmbientAudio.TemplatePath, Ambience);
        Template.Register(
            CarAudio.SirenPath, root => SoundRigs.Improve(SoundRigs.AddSource(root, Sounds.Siren, 0.07f, loops: true)));
        Template.Register("Prefabs/RaceFinishedSoundWin", root => PlayOnce(root, Sounds.RaceWon, 0.75f));
        Template.Register("Prefabs/RaceFinishedSoundLose", root => PlayOnce(root, Sounds.RaceLost, 0.6f));
        Template.Register("Prefabs/RaceSummarySound", root => PlayOnce(root, Sounds.Arrival, 0.35f));
    }

    private static void Ambience(SceneObject root) => root.Add(new AmbientAudio
    {
        ambientSource = AmbientLoop(root, Sounds.Harbour),
        carrierSource = AmbientLoop(root, Sounds.Carrier),
    });

    private static ImprovedAudioSource AmbientLoop(SceneObject root, string path)
    {
        ImprovedAudioSource loop = SoundRigs.AddSound(root, path, 0.2f, loops: true);
        loop.Source.Group = Mixer.Group(MixerSound.AmbientGroupName);
        return loop;
    }

    private static void PlayOnce(SceneObject root, string path, float volume)
    {
        AudioSource source = SoundRigs.AddSource(root, path, volume);
        source.PlayOnEnable = true;
        SoundRigs.Improve(source);
        root.Add<AudioAutokiller>();
    }
}
