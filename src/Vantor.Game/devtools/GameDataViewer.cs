namespace Vantor.Game.DevTools;

/// <summary>Holds the game data in the scene, for whoever looks in with a debugger.</summary>
public sealed class GameDataViewer : Component
{
    public GameData? data;
}
