namespace Vantor.Game.Data;

/// <summary>One player level: the experience needed to leave it, and what leaving it pays.</summary>
public sealed class PlayerLevelData
{
    public int xpToNextLevel;

    /// <summary>Premium currency.</summary>
    public int reward;

    public bool refillFuel;

    public PlayerLevelData()
    {
    }

    public PlayerLevelData(int xp, int reward, bool refillFuel) =>
        (xpToNextLevel, this.reward, this.refillFuel) = (xp, reward, refillFuel);
}
