using System.ComponentModel;
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>What the player receives: the three currencies and experience.</summary>
public readonly struct Reward(int cash, int premiumCurrency, int versusCurrency, int xp) : IAward
{
    /// <summary>
    /// The most that one amount of the game data may give or cost. A race's reward adds up to nine of them (its own, six
    /// perfect jumps, the start and the decal), and that sum stays far inside what a balance holds.
    /// </summary>
    public const int MostOfAnAmount = 100_000_000;

    [XmlAttribute("cash"), DefaultValue(0)]
    public int Cash { get; init; } = cash;

    [XmlAttribute("premium"), DefaultValue(0)]
    public int PremiumCurrency { get; init; } = premiumCurrency;

    [XmlAttribute("versus"), DefaultValue(0)]
    public int VersusCurrency { get; init; } = versusCurrency;

    [XmlAttribute("xp"), DefaultValue(0)]
    public int Xp { get; init; } = xp;

    /// <summary>Each amount stops at the top of its type, as the balances do, rather than turning into a debt.</summary>
    public static Reward operator +(Reward a, Reward b) => new(
        Sum(a.Cash, b.Cash), Sum(a.PremiumCurrency, b.PremiumCurrency), Sum(a.VersusCurrency, b.VersusCurrency), Sum(a.Xp, b.Xp));

    /// <summary>The sum of two amounts, held at the top or the bottom of their type.</summary>
    public static int Sum(int a, int b) => int.CreateSaturating((long)a + b);

    /// <summary>An amount paid so many times, held at the top or the bottom of its type.</summary>
    public static int Times(int amount, int count) => int.CreateSaturating((long)amount * count);

    public static Reward WithCash(int amount) => new(amount, 0, 0, 0);

    public static Reward WithPremium(int amount) => new(0, amount, 0, 0);

    public static Reward WithCurrency(CurrencyType type, int amount) => type switch
    {
        CurrencyType.Cash => WithCash(amount),
        CurrencyType.Premium => WithPremium(amount),
        CurrencyType.Versus => new Reward(0, 0, amount, 0),
        _ => default,
    };

    public void AwardPlayer(RewardSource source) => Crediting.Receive(source, this);

    public override string ToString() =>
        $"[Reward: Cash={Cash}, PremiumCurrency={PremiumCurrency}, VersusCurrency={VersusCurrency}, Xp={Xp}]";
}
