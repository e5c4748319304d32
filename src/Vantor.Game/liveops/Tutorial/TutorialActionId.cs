namespace Vantor.Game.LiveOps;

/// <summary>The action names that buttons carry, so that the tutorial can allow some and refuse the rest.</summary>
public static class TutorialActionId
{
    public const string BuyCar = "buy_car";
    public const string CycleCar = "cycle_car";
    public const string ChangeColor = "change_color";
    public const string ChangeCar = "change_car";
    public const string EscapeShop = "escape_shop";
    public const string ShopItem = "shop_item";
    public const string ShopButton = "shop_button";
    public const string Escape = "escape";

    /// <summary>All that a player may do until the first car is bought.</summary>
    public static IReadOnlyList<string> Dealer { get; } =
        [BuyCar, CycleCar, ChangeColor, ChangeCar, EscapeShop, ShopItem, ShopButton];
}
