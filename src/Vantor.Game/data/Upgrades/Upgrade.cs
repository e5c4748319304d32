using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>One stage of one upgrade type of one car.</summary>
[XmlType("upgrade")]
public class Upgrade
{
    [XmlAttribute] public int level;
    public Price price;

    /// <summary>The change from the stage below.</summary>
    public StatGroup statChange;

    /// <summary>The type's whole share of the rating at this stage.</summary>
    public int rankModifier;

    /// <summary>A text id.</summary>
    public string description = "upgrade_stock";

    /// <summary>Seconds until the stage arrives; 0 fits it at once.</summary>
    public int deliveryDelay;

    public int deliverySkipCost;
    public int xp;

    public bool HasDelivery() => deliveryDelay > 0;
}
