namespace Vantor.Game.Data;

/// <summary>The tutorial's retry limits and timing.</summary>
public sealed class TutorialData
{
    public int maxPerfectRetries = 1;
    public int maxStreetRaceRetries = 1;

    /// <summary>Seconds that the too-early notice stays on screen.</summary>
    public float changedTooFastDuration = 4;
}
