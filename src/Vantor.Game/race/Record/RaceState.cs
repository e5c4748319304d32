namespace Vantor.Game.Racing;

/// <summary>Where a race stands.</summary>
public enum RaceState
{
    New,
    Started,
    PlayerWin,
    PlayerLoss,
    Forfeit,
}
