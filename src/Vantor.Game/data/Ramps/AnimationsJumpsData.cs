using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>A landing animation, and the speeds in mph at which it can play.</summary>
public sealed class AnimationsJumpsData
{
    [XmlAttribute] public int id_animation;
    [XmlAttribute] public int max_speed_animation;
    [XmlAttribute] public int min_speed_animation;

    /// <summary>The lowest blend weight.</summary>
    [XmlAttribute] public float min_damping_animation;

    /// <summary>The speed at which the blend weight reaches 1.</summary>
    [XmlAttribute] public float default_damping_max;
}
