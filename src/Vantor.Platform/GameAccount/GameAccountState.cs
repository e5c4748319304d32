namespace Vantor.Platform;

/// <summary>What the local game account keeps in the data folder.</summary>
internal sealed class GameAccountState
{
    public bool SignedIn { get; set; }

    public HashSet<string> Achievements { get; set; } = [];

    public Dictionary<string, byte[]> SavedGames { get; set; } = [];
}
