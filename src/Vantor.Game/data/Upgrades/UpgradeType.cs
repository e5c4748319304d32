using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>The seven parts of a car that can be upgraded.</summary>
public enum UpgradeType
{
    [XmlEnum("engine")] Engine,
    [XmlEnum("turbo")] Turbo,
    [XmlEnum("intake")] Intake,
    [XmlEnum("nitro")] Nitro,
    [XmlEnum("body")] Body,
    [XmlEnum("tires")] Tires,
    [XmlEnum("gearbox")] Gearbox,
}
