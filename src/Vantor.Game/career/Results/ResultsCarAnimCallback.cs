namespace Vantor.Game.Career;

/// <summary>Plays the sounds for the braking events of the results' car animations.</summary>
public sealed class ResultsCarAnimCallback : Component
{
    public ImprovedAudioSource brakingSound = null!;
    public ImprovedAudioSource brakingSound2 = null!;

    public void StartedBraking() => brakingSound.Play();

    public void StartedBraking2() => brakingSound2.Play();
}
