namespace Vantor.Platform;

/// <summary>What the game tells the network about the player when it asks for an ad.</summary>
public sealed class AdRequest
{
    public List<string> TestDevices { get; } = [];

    public Dictionary<string, string> Extras { get; } = [];

    public bool? ChildDirectedTreatment { get; set; }
}
