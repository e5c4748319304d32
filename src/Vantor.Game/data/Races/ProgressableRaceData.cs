using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>A race with a place in an ordered group.</summary>
public class ProgressableRaceData : RaceData
{
    public int step;

    /// <summary>How far through its group the race lies, from 0 to 1.</summary>
    [XmlIgnore]
    public float Progress { get; set; }
}
