namespace Vantor.Game.LiveOps;

/// <summary>The dealer's price tag for a special promotion: the old price, the new one, the discount and the bonus.</summary>
public sealed class SpecialPriceButtonGroup : Component
{
    public TextRenderer inactivePriceDisplay = null!;
    public TMProLocalizedLabel activePriceDisplay = null!;
    public TextRenderer? discountDisplay;
    public TMProLocalizedLabel? bonusDisplay;

    public void Set(int inactivePrice, int activePrice, int bonus, int discount)
    {
        inactivePriceDisplay.Text = Grouped(inactivePrice);
        activePriceDisplay.localizationParams = [Grouped(activePrice)];
        activePriceDisplay.Refresh();
        bonusDisplay?.Refresh("dealer_promo_bonus", [Grouped(bonus)]);
        discountDisplay?.Text = StoredText.Of(discount);
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    private static string Grouped(int amount) => amount.ToString("n0", FormatHelper.numberFormatter);
}
