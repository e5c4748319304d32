namespace Vantor.Game.Data;

/// <summary>One engine boost on offer: its price and the number of races that it lasts.</summary>
public sealed class MechanicHelpData
{
    public int premiumCost;
    public int raceCount;

    public MechanicHelpData()
    {
    }

    public MechanicHelpData(int premiumCost, int raceCount) => (this.premiumCost, this.raceCount) = (premiumCost, raceCount);
}
