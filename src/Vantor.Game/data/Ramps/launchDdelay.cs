using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>The range, in seconds, of an opponent's reaction at the start.</summary>
public sealed class launchDdelay
{
    [XmlAttribute] public float from;
    [XmlAttribute] public float to;

    public launchDdelay()
    {
    }

    /// <summary>Reads "from;to".</summary>
    public launchDdelay(string text) => (from, to) = DataLoaderUtils.ToFloatPair(text);

    public float getTime() => Rng.Range(from, to);
}
