namespace Vantor.Game.Data;

/// <summary>What a replay remembers about its car.</summary>
public sealed class CarDescriptor
{
    public string id = "";
    public UpgradeVals upgrades;
    public int colorId;
    public string decalId = "";
    public int decalColorId;
    public string? partGroupId;
    public bool usesBoost;

    public bool IsValid() => !string.IsNullOrEmpty(id);

    /// <summary>Whether the two would be shown alike; the upgrade stages are not compared.</summary>
    public bool IsSame(CarDescriptor other) =>
        (id, colorId, decalId, decalColorId, partGroupId, usesBoost) ==
        (other.id, other.colorId, other.decalId, other.decalColorId, other.partGroupId, other.usesBoost);
}
