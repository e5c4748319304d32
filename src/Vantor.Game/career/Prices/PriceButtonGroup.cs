/*
 * Decides which of the cash, premium and store buttons a price needs and puts them in place.
 * SetPrice hides them all, then shows either the store price alone, or the currencies the price
 * has, or a free label. The slots are recorded once, before any button is moved. The Buy actions
 * pass a press on by name, so the control component needs methods of the same names.
 */
namespace Vantor.Game.Career;

/// <summary>Shows the buttons that a price needs in two fixed slots, and passes a press on to its screen.</summary>
public sealed class PriceButtonGroup : Component
{
    public Component control = null!;
    public PriceButton cashButton = null!;
    public PriceButton premiumButton = null!;
    public PriceButton? iapButton;

    private (Vector3 First, Vector3 Second)? slots;

    /// <summary>
    /// Recorded at the first read and then kept. Read again after the premium button had moved to
    /// the first slot, the two positions would be the same.
    /// </summary>
    private (Vector3 First, Vector3 Second) Slots =>
        slots ??= (cashButton.Owner.LocalPosition, premiumButton.Owner.LocalPosition);

    /// <summary>Takes the places at which the scene put the cash and premium buttons as the slots.</summary>
    public void Init() => slots = Slots;

    public void SetPrice(Price price, string? iapId)
    {
        Init();
        cashButton.SetActive(false);
        premiumButton.SetActive(false);
        iapButton?.SetActive(false);

        if (!string.IsNullOrEmpty(iapId))
        {
            ShowStorePrice(iapId);
            return;
        }

        if (price.HasCashPrice())
        {
            ShowAt(cashButton, Slots.First).Set(price);
        }

        if (price.HasPremiumPrice())
        {
            // A premium price stands second only beside a cash price; alone it moves up to the
            // first slot, so no gap is left.
            ShowAt(premiumButton, price.HasCashPrice() ? Slots.Second : Slots.First).Set(price);
        }
        else if (!price.HasCashPrice())
        {
            // With neither price the cash button doubles as the free button, and the empty
            // override makes SetFree use its localized text.
            ShowAt(cashButton, Slots.First).SetFree("");
        }
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    public void BuyWithCashAction() => control.CallLater(nameof(BuyWithCashAction), 0);

    public void BuyWithPremiumAction() => control.CallLater(nameof(BuyWithPremiumAction), 0);

    public void BuyWithVersusAction() => control.CallLater(nameof(BuyWithVersusAction), 0);

    public void BuyWithIAPAction() => control.CallLater(nameof(BuyWithIAPAction), 0);

    private static PriceButton ShowAt(PriceButton button, Vector3 slot)
    {
        button.Owner.LocalPosition = slot;
        button.SetActive(true);
        return button;
    }

    private void ShowStorePrice(string iapId)
    {
        if (iapButton is not null)
        {
            ShowAt(iapButton, Slots.First).Set(iapId);
        }
    }
}
