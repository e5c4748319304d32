namespace Vantor.Game.Career;

/// <summary>What a list of catalogue cars is picked by.</summary>
public enum CarFilterType
{
    Tier,
    Manufacturer,
    Car,
}
