namespace Vantor.Game.Data;

/// <summary>Fallback opponents for a range of ratings.</summary>
public sealed class VersusReplayGroup
{
    public IntRange ratingRange = new();
    public SimCarReplay[] replays = [];
}
