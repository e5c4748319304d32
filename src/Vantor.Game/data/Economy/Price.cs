/*
 * Holds one amount for each of the three currencies and answers which of them can pay. Every such
 * question comes down to whether an amount is above 0, so a zero or negative amount counts as no
 * price in that currency.
 */
using System.ComponentModel;
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>What something costs. The screens offer each currency whose amount is above 0.</summary>
[XmlType("price")]
public readonly struct Price(int cash, int premiumCurrency, int versusCurrency)
{
    [XmlAttribute("cash"), DefaultValue(0)]
    public int Cash { get; init; } = cash;

    [XmlAttribute("premium"), DefaultValue(0)]
    public int PremiumCurrency { get; init; } = premiumCurrency;

    [XmlAttribute("versus"), DefaultValue(0)]
    public int VersusCurrency { get; init; } = versusCurrency;

    private int CurrencyCount => HasCashPrice().ToBit() + HasPremiumPrice().ToBit() + HasVersusPrice().ToBit();

    /// <summary>
    /// An unknown currency gives 0, so HasCurrency answers false for it instead of throwing.
    /// </summary>
    public int GetCurrency(CurrencyType currency) => currency switch
    {
        CurrencyType.Cash => Cash,
        CurrencyType.Premium => PremiumCurrency,
        CurrencyType.Versus => VersusCurrency,
        _ => 0,
    };

    public bool HasCurrency(CurrencyType currency) => GetCurrency(currency) > 0;

    /// <summary>
    /// Cash 500 alone is true for cash; cash 500 with premium 10 makes the count 2, so it is false
    /// for both.
    /// </summary>
    public bool HasOnlyCurrency(CurrencyType currency) => HasCurrency(currency) && CurrencyCount == 1;

    /// <summary>Whether the player has the choice: there is both a cash and a premium price.</summary>
    public bool HasCashOrPremiumPrices() => HasCashPrice() && HasPremiumPrice();

    public bool HasAnyPrice() => CurrencyCount > 0;

    public bool HasCashPrice() => Cash > 0;

    public bool HasPremiumPrice() => PremiumCurrency > 0;

    public bool HasVersusPrice() => VersusCurrency > 0;

    public override string ToString() =>
        $"[Price: cash={Cash}, premiumCurrency={PremiumCurrency}, versusCurrency={VersusCurrency}]";
}
