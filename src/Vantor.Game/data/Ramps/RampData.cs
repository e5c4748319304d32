using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>A named group of ramps. The document carries these; races name their ramps directly.</summary>
[XmlType("rampGroup")]
public sealed class RampData
{
    [XmlAttribute("tier")] public string? TierID;
    [XmlAttribute("id")] public int GroupID;
    [XmlArray("ramps")] public RampObjectItem[] Ramp = [new()];
}
