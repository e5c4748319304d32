using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>The three kinds of money.</summary>
public enum CurrencyType
{
    [XmlEnum("cash")] Cash,
    [XmlEnum("premium")] Premium,
    [XmlEnum("versus")] Versus,
}
