using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>How jumps and launches are tuned for the cars of one tier. Lengths are metres and times seconds.</summary>
[XmlType("rampJumpsGroup")]
public sealed class RampJumpsData
{
    [XmlAttribute] public int tier;

    /// <summary>From a ramp's start marker to the centre of its perfect zone.</summary>
    [XmlAttribute] public float point_a;

    /// <summary>The length of the perfect zone.</summary>
    [XmlAttribute] public float point_a_range;

    /// <summary>How long after touchdown a landing press is perfect.</summary>
    [XmlAttribute] public float landing_time_perfect;

    /// <summary>How long after touchdown a landing press becomes late.</summary>
    [XmlAttribute] public float max_land_time;

    /// <summary>The speed, in mph, down to which the player's car may coast.</summary>
    [XmlAttribute] public float min_speed;

    [XmlAttribute] public float jump_force;
    [XmlAttribute] public float gravity;
    [XmlAttribute] public float landing_angle;
    [XmlAttribute] public float landing_angle_speed;

    /// <summary>The percentage of its speed at which a car covers ground.</summary>
    [XmlAttribute] public int slow_car;

    [XmlAttribute] public int slow_car_daily;
    [XmlAttribute] public float launch_delay_player;
    public launchDdelay launch_delay = new();

    // The weights of the zones around the perfect one.
    [XmlAttribute] public float tosoon;
    [XmlAttribute] public float almost_range;
    [XmlAttribute] public float late_range;
    [XmlAttribute] public float verylate_range;

    // A jump multiplies the acceleration by its take-off part plus its landing part.
    [XmlAttribute] public float early_jump;
    [XmlAttribute] public float almost_jump;
    [XmlAttribute] public float perfect_jump;
    [XmlAttribute] public float late_jump;
    [XmlAttribute] public float very_late_jump;
    public rampDebuff early_land = new();
    public rampDebuff almost_land = new();
    public rampDebuff perfect_land = new();
    public rampDebuff late_land = new();
    public rampDebuff very_late_land = new();

    [XmlAttribute] public float to_min_speed;

    /// <summary>How long after the start a launch press is perfect.</summary>
    [XmlAttribute] public float perfect_range_launch;

    /// <summary>How much longer it is merely late.</summary>
    [XmlAttribute] public float almost_range_launch;

    [XmlAttribute] public float late_range_launch;
}
