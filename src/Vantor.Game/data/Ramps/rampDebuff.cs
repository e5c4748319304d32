using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>A landing's part of the acceleration multiplier, and the seconds that the multiplier lasts.</summary>
public sealed class rampDebuff
{
    [XmlAttribute] public float value;
    [XmlAttribute] public float time;

    public rampDebuff()
    {
    }

    /// <summary>Reads "value;time".</summary>
    public rampDebuff(string text) => (value, time) = DataLoaderUtils.ToFloatPair(text);
}
