namespace Vantor.Game.Racing;

/// <summary>How a race looks for the player's car.</summary>
public enum RaceDifficulty
{
    Easy,
    Challenging,
    Difficult,
    Impossible,
}
