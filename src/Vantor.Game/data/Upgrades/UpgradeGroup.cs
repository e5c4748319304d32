using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>All stages of one upgrade type of one car, indexed by stage.</summary>
[XmlType("upgradeGroup")]
public sealed class UpgradeGroup
{
    [XmlAttribute] public UpgradeType type;
    public Upgrade[] upgrades = [];

    public UpgradeGroup()
    {
    }

    public UpgradeGroup(UpgradeType type) => this.type = type;

    /// <summary>How the stats change from one stage to another, upwards or downwards.</summary>
    public StatGroup DifferenceBetween(int startLevel, int endLevel)
    {
        if (startLevel > endLevel)
            return DifferenceBetween(endLevel, startLevel) * -1;

        var difference = default(StatGroup);
        for (var level = startLevel + 1; level <= endLevel; level++)
            difference += upgrades[level].statChange;

        return difference;
    }
}
