/*
 * Carries a ramp's name and offset as XML attributes; XML deserialization needs the parameterless
 * constructor, while code sets both through the other.
 */
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>One ramp of a <see cref="RampData"/> group.</summary>
[XmlType("ramp")]
public sealed class RampObjectItem
{
    [XmlAttribute("type")] public string? RampName;
    [XmlAttribute("offset")] public float Offset;

    public RampObjectItem()
    {
    }

    public RampObjectItem(string rampName, float offset) => (RampName, Offset) = (rampName, offset);
}
