namespace Vantor.Game.Career;

public sealed partial class CustomizeDecalsWindow
{
    private Price CurrentPrice => hasPartGroups ? currentPartGroup.price : currentDecal.price;

    public static void CreateInsufficientFundsPopup(Price price) => PopupManager.CreateInsufficientFundsPopup(
        price.HasCashPrice() ? CurrencyType.Cash : price.HasPremiumPrice() ? CurrencyType.Premium : CurrencyType.Versus);

    public void BuyWithCashAction() => BuyCurrent();

    public void BuyWithPremiumAction() => BuyCurrent();

    public void BuyCurrent()
    {
        if (Checkout.IsAsking)
            return;

        if (PlayerData.FreeDecalTokens > 0)
            PopupManager.CreateBuyDecalPopup(default, ConfirmBuyForTokens);
        else if (PlayerData.CanSpendResources(CurrentPrice))
            PopupManager.CreateBuyDecalPopup(CurrentPrice, ConfirmBuy);
        else
            CreateInsufficientFundsPopup(CurrentPrice);
    }

    public void ConfirmBuy()
    {
        if (IsCurrentOwned())
            return;

        if (!PlayerData.TrySpendingResources(CurrentPrice))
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
        if (IsCurrentOwned())
            return;

        UnlockCurrent();
        PlayerData.SpendFreeDecalsToken();
        AnalyticsManager.decal_token_buy();
        UseButtonAction();
    }

    /// <summary>A confirmation that outlived its purchase must not pay for the same look again.</summary>
    private bool IsCurrentOwned() => hasPartGroups
        ? currentPlayerCar.IsPartGroupOwned(currentPartGroup.id)
        : currentPlayerCar.IsDecalOwned(currentDecal.decalId);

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
