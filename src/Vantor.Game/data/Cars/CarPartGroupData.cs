namespace Vantor.Game.Data;

/// <summary>A body kit for one car.</summary>
public sealed class CarPartGroupData
{
    public string id = "";

    /// <summary>The template of the parts.</summary>
    public string path = "";

    public string displayName = "";
    public Price price;

    /// <summary>Paid for a race in this kit, in place of the decal's bonus.</summary>
    public Reward winReward;
}
