namespace Vantor.Game.Data;

/// <summary>An amount of money in a starter pack, with its picture.</summary>
public sealed class CurrencyPack
{
    public string picId = "";
    public CurrencyType type;
    public int amount;

    public Reward GetReward() => type == CurrencyType.Cash ? Reward.WithCash(amount) : Reward.WithPremium(amount);
}
