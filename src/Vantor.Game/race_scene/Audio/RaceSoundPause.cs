namespace Vantor.Game.RaceScene;

/// <summary>Holds every sound for as long as the race is paused; sounds take no notice of the time scale.</summary>
public sealed class RaceSoundPause : Component
{
    private List<AudioSource> held = [];

    protected override void OnEnable() => RaceControl.PausedEvent += Hold;

    protected override void OnDisable()
    {
        RaceControl.PausedEvent -= Hold;
        Hold(false);
    }

    private void Hold(bool paused)
    {
        held.ForEach(source => source.Resume());
        held = paused ? Stage.FindComponents<AudioSource>().FindAll(source => source.IsPlaying) : [];
        held.ForEach(source => source.Pause());
    }
}
