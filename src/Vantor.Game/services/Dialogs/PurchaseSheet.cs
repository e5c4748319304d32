/*
 * Asks the player to confirm a purchase and gives the answer through a callback. Ask stores the
 * callback and fills in the name and price. Buy and Back both end in Answer, with true or false,
 * and TryDismiss there lets only the first get through.
 */
namespace Vantor.Game.Services;

/// <summary>The local store's confirmation sheet: what is bought, its price, and that nothing is charged.</summary>
public sealed class PurchaseSheet : SystemDialog, IPurchaseSheet
{
    public TextRenderer productName = null!;
    public TextRenderer price = null!;

    private Action<bool> answer = null!;

    public void Ask(Product product, Action<bool> answer)
    {
        this.answer = answer;
        productName.Text = NameOf(product.Definition.Id);
        price.Text = StoreManager.Instance.GetPriceStringFor(product.Definition.Id);
    }

    public void Buy() => Answer(confirmed: true);

    public override void Back() => Answer(confirmed: false);

    private static string NameOf(string id)
    {
        ShopData shop = GameData.instance.shopData;
        // A boss car is tried before a special car; an id that belongs to neither leaves carId
        // null.
        string? carId = shop.GetBossCar(id)?.carId ?? shop.GetSpecialCarByIAP(id)?.carId;
        if (CarManager.Instance.GetCar(carId) is { } car)
            return car.displayName;
        // A normal item's own title wins; the switch runs only when there is none, and an id it
        // doesn't know ends as a plain offer.
        return LocalizationManager.GetText(shop.GetNormalItem(id)?.titleId ?? id switch
        {
            ShopData.FuelExtensionId => "store_item_tank",
            ShopData.UnlimitedFuelId => "store_item_unlimited_fuel",
            _ when shop.GetStarterPack(id) is not null => "store_item_starter_pack",
            _ => "store_item_offer",
        });
    }

    private void Answer(bool confirmed)
    {
        if (TryDismiss())
            answer(confirmed);
    }
}
