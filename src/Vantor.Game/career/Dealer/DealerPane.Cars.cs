/*
 * Shows the dealer's catalogue cars one at a time, with the offer that fits each. ChangeCar steps
 * through currentCars and calls ShowCar, which loads the car's paints, describes it, clears the
 * previous offer and branches to ShowOwned or ShowForSale. The sale branch settles currentCarPrice
 * before ShowPrice displays it. currentCar, colorIds and currentColorIndex are shared by these
 * steps, so ShowCar sets them first. While the tutorial wants a car bought, counting the changes
 * moves its hint from cars to colours to buying.
 */
namespace Vantor.Game.Career;

public sealed partial class DealerPane
{
    private const string PrizeCarId = "8";
    private const string FirstDecal = "1";

    /// <summary>The tutorial moves its hint on after this many changes of car or colour.</summary>
    private const int ChangesPerHint = 3;

    private CarData[] currentCars = [];
    private int currentCarIndex;
    private int[] colorIds = [];
    private int currentColorIndex;
    private int carChangeCount;
    private int colorChangeCount;

    /// <summary>After any promotion's discount.</summary>
    private Price currentCarPrice;

    /// <summary>Set from the first time that a filter is opened.</summary>
    public CarData currentCar { get; private set; } = null!;

    /// <summary>Steps from the first car of a freshly opened filter to this one.</summary>
    public void ChangeShowingCar(string carID) => ChangeCar(Array.FindIndex(currentCars, car => car.id == carID));

    public void ChangeCar(int change)
    {
        currentCarIndex = Helper.ClampRepeat(currentCarIndex + change, 0, currentCars.Length - 1);
        ShowCar(currentCars[currentCarIndex], false);
        // The exact match moves the hint on the third change and not again on the fourth.
        if (++carChangeCount == ChangesPerHint)
        {
            MoveHint(hints => (hints.dealerCarSwitch, hints.dealerColorSwitch));
        }
    }

    public void ChangeColor(int change)
    {
        if (colorIds.Length == 0)
        {
            return;
        }

        currentColorIndex = Helper.ClampRepeat(currentColorIndex + change, 0, colorIds.Length - 1);
        // A car that the player doesn't own has no record to store the colour in, so the choice is
        // only painted on the showcase.
        CarManager.Instance.GetPlayerCar(currentCar.id)?.SetColorId(colorIds[currentColorIndex]);
        Paint(colorIds[currentColorIndex]);
        // Colour changes move the hint only after enough car changes, which keeps the hints in
        // their order.
        if (++colorChangeCount == ChangesPerHint && carChangeCount >= ChangesPerHint)
        {
            MoveHint(hints => (hints.dealerColorSwitch, hints.dealerBuy));
        }
    }

    public void LoadColors(int[] colorIds) => (this.colorIds, currentColorIndex) = (colorIds, 0);

    /// <summary>
    /// The discount is a share from 0 to 1: 0.25 off 1000 gives 0.75 * 1000 = 750, and Percent
    /// shows the same share as 25.
    /// </summary>
    private static int Discounted(int amount, float discount) => Maths.RoundToInt((1 - discount) * amount);

    private static int Percent(float share) => Maths.RoundToInt(share * 100);

    private void MoveHint(Func<MenuTutorialItems, (SceneObject From, SceneObject To)> pick)
    {
        if (TutorialManager.Instance.ShouldBuyCar() && MenuTutorialItems.instance is { } hints)
        {
            (SceneObject from, SceneObject to) = pick(hints);
            from.SetActive(false);
            to.SetActive(true);
            // Starts the colour count afresh for the next hint. A player who had already made 5
            // colour changes would otherwise be past the exact match with 3, and the buy hint
            // would not come.
            colorChangeCount = 0;
        }
    }

    private void ShowCar(CarData car, bool anim)
    {
        // Set before anything is drawn, because Paint and ShowPartGroup read the car from here and
        // not from a parameter.
        currentCar = car;
        currentCarPrice = car.price;
        LoadColors(car.PaintChoices());

        Describe(car);
        // The branches below only switch on what they need, so whatever the previous car showed
        // has to be off first.
        HideOffers();
        if (CarManager.Instance.GetPlayerCar(car.id) is { } owned)
        {
            ShowOwned(owned, anim);
        }
        else
        {
            ShowForSale(car, anim);
        }

        colorPicker.SetActive(!car.blockCustomize);
    }

    private void Describe(CarData car)
    {
        statDisplayGroup.SetBoundsForTier(car.tier);
        statDisplayGroup.Set(car.stats);
        statDisplayGroup.SetRating(car.ratingBase);
        InfoBar.instance?.SetCar(car);
        carCompactList.SetItemActive(car.id);
        carCycler.SetActive(true);
        carCycler.Set(car.displayName, true, true);
        car38Logo.SetActive(car.id == "38");
        car76Logo.SetActive(car.id == "76");
    }

    private void HideOffers()
    {
        priceButtonGroup.SetActive(false);
        specialPriceButtonGroup.SetActive(false);
        discountGroup.SetActive(false);
        rewardGroup.SetActive(false);
        deliveryGroup.SetActive(false);
        useCarButton.Set(false, false);
        ShowImportMarker(false);
    }

    private void ShowOwned(PlayerCar car, bool anim)
    {
        if (car.IsBeingDelivered)
        {
            deliveryGroup.SetActive(true);
            // The remaining seconds are passed as a function, so the display can read a current
            // value as time passes.
            deliveryGroup.SetDelivery(currentCar.deliverySkipCost, () => car.DeliverySeconds, Refresh);
        }
        else
        {
            useCarButton.Set(true, car != CarManager.Instance.CurrentPlayerCar);
        }

        Showcase.ShowCar(car.carId, car.currentColorId, car.GetCurrentDecalId(), car.currentDecalColorId, anim);
        ShowPartGroup(car.GetCurrentPartGroupId());
        // LoadColors has put the index at 0; this moves it to the car's own colour, so that the
        // next step starts from there. A colour missing from the list leaves it at 0.
        currentColorIndex = Math.Max(Array.IndexOf(colorIds, car.currentColorId), 0);
        Paint(car.currentColorId);
    }

    private void ShowForSale(CarData car, bool anim)
    {
        // The order sets the precedence: a special car keeps its own offer even during a special
        // promotion, and that promotion in turn replaces the regular discount.
        if (GameData.instance.shopData.GetSpecialCar(car.id) is { } special)
        {
            ShowPrice(IsSoldInStore(car.id) ? special.id : "");
        }
        else if (isSpecialPromo)
        {
            ShowSpecialPromoPrice(car.price);
        }
        else
        {
            ShowRegularPrice(car);
        }

        ShowImportMarker(CarManager.Instance.GetPlayerCarCount() > 0 && car.deliveryTime > 0 && car.price.HasCashPrice());
        // A car that isn't owned has no saved look, so it appears in its first paint, which
        // matches the index that LoadColors has just reset.
        Showcase.ShowCar(car.id, colorIds[0], FirstDecal, 0, anim);
        ShowPartGroup(car.GetDefaultPartGroupId());
        Paint(colorIds[0]);
    }

    /// <summary>
    /// Type 0 sells every special car through the store, type 2 only "77" and type 3 only "78".
    /// With any other pairing, such as type 2 and "78", ShowForSale passes an empty product id.
    /// </summary>
    private static bool IsSoldInStore(string specialCarId) =>
        (Global.update_1_09_cars_buy_type, specialCarId) is (0, _) or (2, "77") or (3, "78");

    private void ShowSpecialPromoPrice(Price listPrice)
    {
        float discount = PromotionManager.Instance.GetCurrentSpecialPromoDiscount();
        int bonus = PromotionManager.Instance.GetCurrentSpecialPromoBonus();
        // Only the premium amount is reduced, and the third amount is dropped to 0. At a discount
        // of 0.3, a premium price of 200 becomes 140 and is labelled 30 percent.
        currentCarPrice = new Price(listPrice.Cash, Discounted(listPrice.PremiumCurrency, discount), 0);
        carCycler.SetActive(false);
        specialPriceButtonGroup.SetActive(true);
        specialPriceButtonGroup.Set(listPrice.PremiumCurrency, currentCarPrice.PremiumCurrency, bonus, Percent(discount));
    }

    private void ShowRegularPrice(CarData car)
    {
        int unlockedTier = RaceManager.Instance.UnlockedTier;
        // Only the promotion's car for its tier is discounted, and not while that tier is the
        // player's unlocked one.
        if (GetNormalPromoCarId(car.tier) == car.id && car.tier != unlockedTier)
        {
            float discount = PromotionManager.Instance.GetNormalPromoDiscount(car.tier, unlockedTier);
            // Here the cash amount is reduced and the premium one stays, the reverse of the
            // special promotion.
            currentCarPrice = new Price(Discounted(car.price.Cash, discount), car.price.PremiumCurrency, 0);
            discountGroup.SetActive(true);
            discountDisplay.Text = Percent(discount).AsPlainText();
        }

        // The prize car shows the greyed reward group where others show a price.
        if (car.id == PrizeCarId)
        {
            rewardGroup.SetActive(true);
            rewardBtnUnderlay.SetGreyed(true);
        }
        else
        {
            ShowPrice("");
        }
    }

    private void ShowPrice(string productId)
    {
        priceButtonGroup.SetActive(true);
        // Reads currentCarPrice, so a discount must be worked out before this call.
        priceButtonGroup.SetPrice(currentCarPrice, productId);
    }

    private void ShowImportMarker(bool isShown)
    {
        importPic.SetActive(isShown);
        noImportStamp.SetActive(isShown);
    }

    private void ShowPartGroup(string? partGroupId)
    {
        if (currentCar.HasPartGroups())
        {
            Showcase.SetCurrentCarPartGroupId(currentCar.id, partGroupId);
        }
    }

    /// <summary>
    /// Updates the picker and the showcase but saves nothing; ChangeColor stores the colour itself.
    /// </summary>
    private void Paint(int colorId)
    {
        CarColorPreset paint = CarManager.Instance.GetColor(currentCar.id, colorId);
        colorPicker.Set(paint.bodyColor, true, true);
        Showcase.SetCurrentCarColor(paint);
    }
}
