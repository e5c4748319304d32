using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>What the mechanic sells: engine boosts and fuel.</summary>
public sealed class MechanicData
{
    [XmlArrayItem("helpData")]
    public MechanicHelpData[] boosts = [];

    public int fullRefillCost = 6;
    public int helpPowerMultiplierPercent = 105;
    public int fuelPerVidAd = 1;
}
