using System.Diagnostics.CodeAnalysis;

namespace Vantor.Game.Data;

/// <summary>A time-limited bundle, and whom it is offered to.</summary>
public sealed class StarterPackData
{
    public string id = "";
    public int tier;

    /// <summary>For owners of a car of <see cref="tier"/>; when false, for those who own none.</summary>
    public bool needsCarFromCurrentTier;

    /// <summary>For players whose unlimited fuel equals this.</summary>
    public bool playerHasEndlessEnergy;

    /// <summary>For those who spent at least <see cref="needsCashSpentMoreThanAmount"/>; when false, less.</summary>
    public bool needsCashSpent;

    public float needsCashSpentMoreThanAmount;
    public string carId = "";
    public CurrencyPack? currency1;
    public CurrencyPack? currency2;
    public bool hasUnlimitedFuel;
    public int discountPercent;
    public float referenceCost;

    /// <summary>Seconds that the offer lasts.</summary>
    public int time;

    public bool HasCar() => !string.IsNullOrEmpty(carId);

    public bool HasUnlimitedFuel() => hasUnlimitedFuel;

    [MemberNotNullWhen(true, nameof(currency1))]
    public bool HasCurrency1() => !string.IsNullOrEmpty(currency1?.picId);

    [MemberNotNullWhen(true, nameof(currency2))]
    public bool HasCurrency2() => !string.IsNullOrEmpty(currency2?.picId);

    /// <summary>The money of the pack: each of its two parts that has a picture.</summary>
    public Reward Currencies() =>
        (HasCurrency1() ? currency1.GetReward() : default) + (HasCurrency2() ? currency2.GetReward() : default);

    /// <summary>The number of things that the pack's window shows.</summary>
    public int getCountItem() => HasCar().ToBit() + HasUnlimitedFuel().ToBit() + HasCurrency1().ToBit() + HasCurrency2().ToBit();

    public bool IsConsumable() => !HasCar() && !HasUnlimitedFuel();
}
