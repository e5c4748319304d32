using System.ComponentModel;
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>What the player receives: the three currencies and experience.</summary>
public readonly struct Reward(int cash, int premiumCurrency, int versusCurrency, int xp) : IAward
{
    [XmlAttribute("cash"), DefaultValue(0)]
    public int Cash { get; init; } = cash;

    [XmlAttribute("premium"), DefaultValue(0)]
    public int PremiumCurrency { get; init; } = premiumCurrency;

    [XmlAttribute("versus"), DefaultValue(0)]
    public int VersusCurrency { get; init; } = versusCurrency;

    [XmlAttribute("xp"), DefaultValue(0)]
    public int Xp { get; init; } = xp;

    public static Reward operator +(Reward a, Reward b) =>
        new(a.Cash + b.Cash, a.PremiumCurrency + b.PremiumCurrency, a.VersusCurrency + b.VersusCurrency, a.Xp + b.Xp);

    public static Reward WithCash(int amount) => new(amount, 0, 0, 0);

    public static Reward WithPremium(int amount) => new(0, amount, 0, 0);

    public static Reward WithCurrency(CurrencyType type, int amount) => type switch
    {
        CurrencyType.Cash => WithCash(amount),
        CurrencyType.Premium => WithPremium(amount),
        CurrencyType.Versus => new Reward(0, 0, amount, 0),
        _ => default,
    };

    public void AwardPlayer() => PlayerData.AddReward(this, true);

    public override string ToString() =>
        $"[Reward: Cash={Cash}, PremiumCurrency={PremiumCurrency}, VersusCurrency={VersusCurrency}, Xp={Xp}]";
}
