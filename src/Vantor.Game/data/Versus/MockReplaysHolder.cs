namespace Vantor.Game.Data;

/// <summary>Recorded races that stand in for other players.</summary>
public sealed class MockReplaysHolder
{
    public const string ResourcePath = "MockReplays";

    public List<SimCarReplay> replays = [];
}
