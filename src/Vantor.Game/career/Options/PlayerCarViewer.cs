namespace Vantor.Game.Career;

/// <summary>Holds an owned car where a debugger can look at it.</summary>
public sealed class PlayerCarViewer : Component
{
    public PlayerCar? playerCar;
}
