using Quelt;

namespace Vantor.Game.Career;

/// <summary>Takes payments for the career screens, and tells the player when one can't be made.</summary>
internal static class Checkout
{
    /// <summary>
    /// While a popup is up, a press on a price can only be the second of a double click, which landed before the first
    /// one's confirmation covered the button. One press asks once.
    /// </summary>
    public static bool IsAsking => PopupManager.HasActivePopups();

    /// <summary>Whether to ask the player to confirm: never for goods that would give them nothing.</summary>
    public static bool CanAfford(CurrencyType currency, int amount, Goods goods) =>
        !goods.GivesNothing && Explained(PlayerData.CanSpendCurrency(currency, amount), currency);

    /// <summary>Goods that would give nothing are refused by the wallet, and are no reason to send the player shopping.</summary>
    public static bool TryPay(CurrencyType currency, int amount, Goods goods) =>
        !goods.GivesNothing && Explained(PlayerData.TrySpendingCurrency(currency, amount, goods), currency);

    /// <summary>The store grants the goods itself once the purchase completes.</summary>
    public static void BuyFromStore(string productId)
    {
        if (Device.IsConnected())
        {
            StoreManager.Instance.PurchaseItem(productId);
        }
        else
        {
            PopupManager.CreateNoNetPopup();
        }
    }

    /// <summary>
    /// A full tank could take none of the fuel that the video pays, so then it waits for room, as following does. Unlimited
    /// fuel reads full for good, and a video gives that player nothing either.
    /// </summary>
    public static bool FuelVideoWaitsForRoom => Goods.Fuel.GivesNothing;

    /// <summary>Plays the video that pays in fuel; false when none is ready, or the tank has no room for it.</summary>
    public static bool TryShowFuelVideo()
    {
        if (FuelVideoWaitsForRoom)
        {
            return false;
        }

        if (!AdManager.Instance.IsRewardedVideoReady())
        {
            PopupManager.CreateNoVideoPopup();
            return false;
        }

        AdManager.Instance.ShowRewardedVideo();
        return true;
    }

    private static bool Explained(bool isCovered, CurrencyType currency)
    {
        if (!isCovered)
        {
            PopupManager.CreateInsufficientFundsPopup(currency);
        }

        return isCovered;
    }
}
