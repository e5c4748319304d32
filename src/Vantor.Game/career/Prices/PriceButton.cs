/*
 * Writes an amount, the word for free or a store price into one text display. Set(Price) takes the
 * amount in this button's own currency and adds the icon from IconMarkup. SetFree moves the text
 * to x = 0 and notes it in isSetForFree, so that the next Set(Price) can move it back to
 * textInitialX.
 */
namespace Vantor.Game.Career;

/// <summary>A button that shows one amount of a price, the word for free, or the store's price of a product.</summary>
public sealed class PriceButton : MenuButton
{
    private const int CashSpriteId = 33;
    private const int LongestShortAmount = 999_999;
    private const int LongAmountFontSize = 68;

    public CurrencyType currency;
    public TextRenderer display = null!;

    /// <summary>The currency's inline sprite; negative for none.</summary>
    public int spriteId = -1;

    public float textInitialX;

    private bool isSetForFree;

    public void Set(Price price)
    {
        if (isSetForFree)
        {
            isSetForFree = false;
            display.Owner.SetLocalPositionX(textInitialX);
        }

        int amount = price.GetCurrency(currency);
        display.Text = amount.AsGroupedText() + IconMarkup(amount);
        // Applies from 1,000,000 upwards and only to a button with an icon; 999,999 keeps the font
        // size it has.
        if (spriteId >= 0 && amount > LongestShortAmount)
        {
            display.FontSize = LongAmountFontSize;
        }
    }

    public void Set(string iapID)
    {
        display.Text = StoreManager.Instance.GetPriceStringFor(iapID);
        // Redirects the press to the group's store purchase method, which is found by name.
        methodToCall = nameof(PriceButtonGroup.BuyWithIAPAction);
    }

    public void SetFree(string textOverride)
    {
        isSetForFree = true;
        display.Text = string.IsNullOrEmpty(textOverride) ? LocalizationManager.GetText("upgrades_free") : textOverride;
        display.Owner.SetLocalPositionX(0);
    }

    private string IconMarkup(int amount)
    {
        if (spriteId < 0)
        {
            return "";
        }

        string gap = amount < LongestShortAmount ? "  " : " ";
        string size = spriteId == CashSpriteId ? "<size=50>" : "";
        return $"{gap}{size}<sprite={spriteId.AsPlainText()}>";
    }
}
