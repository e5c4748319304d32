namespace Vantor.Game.RaceScene;

/// <summary>Destroys its object once the sound on it has played.</summary>
public sealed class AudioAutokiller : Component
{
    private AudioSource source = null!;
    private bool startedPlaying;

    protected override void OnStart() => source = Owner.Require<AudioSource>();

    protected override void OnUpdate()
    {
        if (source.IsPlaying)
        {
            startedPlaying = true;
        }
        else if (startedPlaying)
        {
            Owner.Destroy();
        }
    }
}
