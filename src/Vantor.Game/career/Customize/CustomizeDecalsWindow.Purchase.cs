namespace Vantor.Game.Career;

public sealed partial class CustomizeDecalsWindow
{
    private Price CurrentPrice => hasPartGroups ? currentPartGroup.price : currentDecal.price;

    private Goods CurrentGoods => hasPartGroups
        ? Goods.PartGroup(currentPlayerCar, currentPartGroup.id)
        : Goods.Decal(currentPlayerCar, currentDecal.decalId);

    public static void CreateInsufficientFundsPopup(Price price) => PopupManager.CreateInsufficientFundsPopup(
        price.HasCashPrice() ? CurrencyType.Cash : price.HasPremiumPrice() ? CurrencyType.Premium : CurrencyType.Versus);

    public void BuyWithCashAction() => BuyCurrent();

    public void BuyWithPremiumAction() => BuyCurrent();

    /// <summary>Asks before paying, in a voucher where it stands in for a price; a free look is put on at once.</summary>
    public void BuyCurrent()
    {
        if (Checkout.IsAsking)
            return;

        if (CurrentGoods.GivesNothing)
            Refresh();
        else if (IsVoucherTaken(CurrentPrice))
            PopupManager.CreateBuyDecalPopup(default, ConfirmBuyForTokens);
        else if (!CurrentPrice.HasAnyPrice())
            ConfirmBuy();
        else if (PlayerData.CanSpendResources(CurrentPrice))
            PopupManager.CreateBuyDecalPopup(CurrentPrice, ConfirmBuy);
        else
            CreateInsufficientFundsPopup(CurrentPrice);
    }

    public void ConfirmBuy()
    {
        if (IsCurrentOwned())
            return;

        if (!PlayerData.TrySpendingResources(CurrentPrice, CurrentGoods))
        {
            CreateInsufficientFundsPopup(CurrentPrice);
            return;
        }

        UnlockCurrent();
        UseButtonAction();
        if (!hasPartGroups && CurrentPrice.HasPremiumPrice())
            AnalyticsManager.hard_decal();
    }

    public void ConfirmBuyForTokens()
    {
        if (!PlayerData.TrySpendingFreeDecalsToken(CurrentGoods, CurrentPrice))
            return;

        UnlockCurrent();
        AnalyticsManager.decal_token_buy();
        UseButtonAction();
    }

    /// <summary>A voucher is offered only for what has a price: taking the decal off is free as it is.</summary>
    private static bool IsVoucherTaken(Price price) => PlayerData.FreeDecalTokens > 0 && price.HasAnyPrice();

    /// <summary>A confirmation that outlived its purchase must not pay for the same look again.</summary>
    private bool IsCurrentOwned() => CurrentGoods.GivesNothing;

    private void UnlockCurrent()
    {
        if (hasPartGroups)
        {
            currentPlayerCar.UnlockPartGroup(currentPartGroup.id);
            return;
        }

        TutorialManager.Instance.TutorialEventCompleted(TutorialEvent.CustomizeDecalBought);
        currentPlayerCar.UnlockDecal(currentDecal.decalId);
    }
}
