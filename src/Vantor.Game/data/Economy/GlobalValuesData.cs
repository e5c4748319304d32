using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>How far a car's body moves on its suspension.</summary>
[XmlType("globalValuesGroup")]
public sealed class GlobalValuesData
{
    /// <summary>Half the vertical travel, in metres.</summary>
    [XmlAttribute] public float mov_car;

    [XmlAttribute] public float speed_mov_car;
}
