/*
 * Supplies a gearbox stage's shift points, from XML or from the six default rows, and flattens
 * them into plain arrays for GetThresholds.
 */
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>A gearbox stage with shift points of its own.</summary>
public sealed class GearboxUpgrade : Upgrade
{
    [XmlArrayItem("gear")]
    public Threshold[] gearThresholds =
    [
        new(0, 4500, 5000, 5500, 6000),
        new(1, 4700, 5200, 5700, 5900),
        new(2, 4900, 5400, 5600, 5800),
        new(3, 5100, 5600, 5800, 6000),
        new(4, 5700, 6200, 6400, 6600),
        new(5, 5900, 6400, 6600, 7000),
    ];

    /// <summary>
    /// Follows the order of the rows and drops their gear numbers, so the rows must already be in
    /// gear order.
    /// </summary>
    public int[][] GetThresholds() => [.. gearThresholds.Select(threshold => threshold.GetArray())];

    /// <summary>The shift points of one gear.</summary>
    public struct Threshold(int gear, int minRPM, int goodRPM, int perfectRPM, int maxPerfectRPM)
    {
        [XmlAttribute("num")] public int gear = gear;
        [XmlAttribute("min")] public int minRPM = minRPM;
        [XmlAttribute("good")] public int goodRPM = goodRPM;
        [XmlAttribute("perfect")] public int perfectRPM = perfectRPM;
        [XmlAttribute("maxPerfect")] public int maxPerfectRPM = maxPerfectRPM;

        /// <summary>
        /// Callers rely on position: the first default row becomes 4500, 5000, 5500, 6000.
        /// </summary>
        public readonly int[] GetArray() => [minRPM, goodRPM, perfectRPM, maxPerfectRPM];
    }
}
