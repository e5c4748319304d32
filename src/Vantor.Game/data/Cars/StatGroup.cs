/*
 * Adds and scales six car stats field by field, so that one type serves both as a total and as a
 * change. CarData.GetUpgradedStats relies on this: it starts from the stock stats and adds the
 * difference that each upgrade type makes.
 */
using System.ComponentModel;
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>The six stats of a car, or a change to them.</summary>
public struct StatGroup(int power, int weight, int grip, int gearbox, int nitroTime, int nitroPower)
{
    /// <summary>
    /// A zero is left out of written XML, and an absent attribute reads back as 0.
    /// </summary>
    [XmlAttribute, DefaultValue(0)] public int power = power;
    [XmlAttribute, DefaultValue(0)] public int weight = weight;
    [XmlAttribute, DefaultValue(0)] public int grip = grip;

    /// <summary>The length of a gear change, in milliseconds.</summary>
    [XmlAttribute, DefaultValue(0)] public int gearbox = gearbox;

    /// <summary>Seconds of nitro in each race.</summary>
    [XmlAttribute, DefaultValue(0)] public int nitroTime = nitroTime;

    [XmlAttribute, DefaultValue(0)] public int nitroPower = nitroPower;

    /// <summary>
    /// Changes carry their sign: a gearbox of 300 plus a change of -50 gives 250. Unlike Reward's
    /// sums, these are not held at the limits of int.
    /// </summary>
    public static StatGroup operator +(StatGroup a, StatGroup b) => new(
        a.power + b.power,
        a.weight + b.weight,
        a.grip + b.grip,
        a.gearbox + b.gearbox,
        a.nitroTime + b.nitroTime,
        a.nitroPower + b.nitroPower);

    public static StatGroup operator *(StatGroup stat, int number) => new(
        stat.power * number,
        stat.weight * number,
        stat.grip * number,
        stat.gearbox * number,
        stat.nitroTime * number,
        stat.nitroPower * number);

    public override readonly string ToString() =>
        $"[StatGroup: power={power}, weight={weight}, grip={grip}, gearbox={gearbox}, nitroTime={nitroTime}, " +
        $"nitroPower={nitroPower}]";
}
