namespace Vantor.Game.RaceScene;

/// <summary>Sets off one of its animations and all of its effects when something drives in.</summary>
public sealed class RaceAnimationTrigger : TriggerVolume
{
    public ClipPlayer[] animations = [];
    public ParticleEmitter[] particleSystems = [];

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (animations.Length > 0)
        {
            animations.GetRandom().Play();
        }

        Array.ForEach(particleSystems, effect => effect.Play());
    }
}
