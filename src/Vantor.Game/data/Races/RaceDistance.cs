using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>A quarter or half a mile.</summary>
public enum RaceDistance
{
    [XmlEnum("quarter")] Quarter,
    [XmlEnum("half")] Half,
}
