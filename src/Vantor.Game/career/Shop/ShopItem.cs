/*
 * Shows a pack's title, amount, free extra and store price, and passes a tap with itself to its
 * ShopPage, so Setup must run before ButtonAction.
 */
namespace Vantor.Game.Career;

/// <summary>The tile of one currency pack.</summary>
public sealed class ShopItem : Component
{
    public TMProLocalizedLabel labelDisplay = null!;
    public TMProLocalizedLabel? rewardDisplay;
    public TextRenderer? buttonLabel;
    public SceneObject? freeGroup;
    public TMProLocalizedLabel freeDisplay = null!;
    public MenuButton? button;

    private ShopPage control = null!;

    public string itemId { get; private set; } = "";

    public void Setup(ShopPage control, ShopData.Item item, Roller? roller)
    {
        this.control = control;
        // RefreshIAPPrices looks the price up by this id, so it is set before that call.
        itemId = item.id;
        button?.roller = roller;
        labelDisplay.Refresh(item.titleId);
        rewardDisplay?.Fill(AmountOf(item.amount).AsGroupedText());
        RefreshIAPPrices();

        // An extra of 0 hides the free group, though its text is still filled.
        int extra = AmountOf(item.freeAmount);
        freeGroup?.SetActive(extra != 0);
        freeDisplay.Fill(extra.AsGroupedText());

        int AmountOf(Reward reward) => item.type == CurrencyType.Cash ? reward.Cash : reward.PremiumCurrency;
    }

    public void RefreshIAPPrices() => buttonLabel?.Text = StoreManager.Instance.GetPriceStringFor(itemId);

    public void ButtonAction() => control.ItemClicked(this);
}
