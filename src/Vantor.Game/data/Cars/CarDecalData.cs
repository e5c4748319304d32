namespace Vantor.Game.Data;

/// <summary>A decal as it is offered for one car.</summary>
public sealed class CarDecalData
{
    public string decalId = DecalData.NoneId;
    public Price price;

    /// <summary>Added to the reward of a race driven in this decal.</summary>
    public int cashBonus;
}
