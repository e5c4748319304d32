namespace Vantor.Game.Profile;

/// <summary>What a product grants.</summary>
public enum ShopItemType
{
    Currency,
    SpecialCurrency,
    BossCar,
    SpecialCar,
    StarterPack,
    Fuel,
    Other,
}
