using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>One ramp template, and where on the track it stands.</summary>
[XmlType("rampGenGroup")]
public sealed class RampGenData
{
    [XmlAttribute] public int id_ramp;
    [XmlAttribute] public float length_ramp;
    [XmlAttribute] public float angle_ramp;

    /// <summary>Metres from the start line.</summary>
    [XmlAttribute] public float distance_ramp;
}
