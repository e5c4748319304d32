/*
 * Handles a race whose demands the current car doesn't meet, by choosing a popup that leads to
 * selecting, buying or adjusting a car. ResolveRequirements is the way in: it stores the race's
 * demands, picks one popup and returns. The player's click comes later, and the select and buy
 * actions then read the stored demands again to open the garage or the dealer. ResolveRequirements
 * must therefore run before those actions, which return without effect while nothing is stored.
 */
using System.Globalization;

namespace Vantor.Game.Data;

/// <summary>Tells the player why the current car may not enter a race, and offers the way to one that may.</summary>
public sealed class RaceRequirementResolver
{
    /// <summary>
    /// Null until the first ResolveRequirements; each further call replaces it, so the select and
    /// buy actions follow the latest race resolved.
    /// </summary>
    private RaceRequirementGroup? currentRaceRequirements;

    private static CarManager Cars => CarManager.Instance;

    /// <summary>
    /// Looked up on each use, so a popup button pressed later acts on the menu that is current at
    /// that moment.
    /// </summary>
    private static MenuControl Menu => MenuControl.Current;

    /// <summary>
    /// Doesn't test whether the car fits: every branch ends in a popup, so call it only for a car
    /// already turned down.
    /// </summary>
    public void ResolveRequirements(RaceData raceData, CarParams carParams, CarData carData)
    {
        var needs = currentRaceRequirements = new RaceRequirementGroup(raceData);

        // The order matters: a required car outranks the other demands, and the rating cap is
        // considered only if the current car's tier is admitted. With a wrong tier, lowering
        // stages wouldn't help, so the tier branches below decide.
        if (needs.carRequired is { } carId)
            ResolveRequiredCar(carId);
        else if (needs.ratingRequired is { } cap && needs.IsTierAllowed(carData.tier))
            ResolveRatingCap(raceData, cap, carParams, carData);
        else if (Cars.GetPlayerCarCountForTiers(needs.allowedTiers ?? []) > 0)
            OfferToSelect();
        else
            OfferToBuy(BuyTierCar);
    }

    public void SpawnPopup(string label, string body, string confirmButtonLabel, Action confirmButtonAction)
    {
        var popup = PopupManager.GetCleanPopup();
        popup.SetLabel(label);
        popup.SetBody(body);
        popup.SetButtons(
        [
            new PopupButtonParams(PopupButton.Variant.Grey, null, true, "popup_no_thanks"),
            new PopupButtonParams(PopupButton.Variant.Orange, confirmButtonAction, true, confirmButtonLabel),
        ]);
    }

    public void BuySpecificCar()
    {
        if (currentRaceRequirements?.carRequired is not { } carId)
            return;

        Menu.dealerPane.SetForSpecificCar(carId, false);
        Menu.ShowPane(PaneType.CarShop, true);
    }

    public void BuyTierCar()
    {
        if (currentRaceRequirements is null)
            return;

        // The highest tier is read from the end of the list, which must therefore be ascending; a
        // race open to all tiers gives RaceData.HighestTier.
        Menu.dealerPane.SetForSpecificTier(currentRaceRequirements.GetHighestAllowedTier());
        Menu.ShowPane(PaneType.CarShop, true);
    }

    public void BuyTierCarUnderRating() => BuyTierCar();

    public void SelectCarForRequirements()
    {
        if (currentRaceRequirements is not { } needs)
            return;

        // True when a capped race admits the current car's tier. A search by tier is then skipped,
        // as the tier isn't what rules the car out.
        var onlyRatingIsWrong = needs.ratingRequired is not null && needs.IsTierAllowed(Cars.CurrentPlayerCarTier);
        if (needs.carRequired is { } carId)
            SelectOwnedCar(carId);
        else if (!onlyRatingIsWrong && needs.allowedTiers is { } tiers)
            ShowCarInGarage(tiers);
    }

    /// <summary>Opens the garage at the best car of those tiers that has arrived, or else at the highest of the tiers.</summary>
    public void ShowCarInGarage(int[] allowedTiers)
    {
        var bestCarId = Cars.GetBestPlayerCarForTiers(allowedTiers);
        if (string.IsNullOrEmpty(bestCarId))
        {
            Menu.ShowPane(PaneType.Garage, true);
            // Takes the last entry as the highest tier, so the array must be ascending and not
            // empty: for tiers 2 and 3 it opens 3.
            Menu.garagePane.ForceTier(allowedTiers[^1]);
            return;
        }

        Cars.CurrentPlayerCarId = bestCarId;
        InfoBar.instance?.ResetCar();
        Menu.ShowPane(PaneType.Garage, true);
    }

    public static string GetTag() => "[RaceReqResolver] ";

    private static void SelectOwnedCar(string carId)
    {
        if (!Cars.IsCarOwned(carId))
            return;

        Cars.CurrentPlayerCarId = carId;
        Menu.RefreshCurrentPane();
        InfoBar.instance?.ResetCar();
    }

    private static void OfferToLowerStages(RaceData race, int cap, int rating)
    {
        var popup = PopupManager.GetCleanBigCharPopup();
        popup.SetPic("CharAgent");
        if (DescribeRating("popup_your_overall", rating) is { } yours && DescribeRating("popup_max_overall", cap) is { } allowed)
            popup.SetBodyExplicitText($"{yours}\n<#E48900>{allowed}</color>");
        else
            popup.SetBody("popup_car_invalid_upgradable");

        popup.SetButtons(
        [
            new PopupButtonParams(PopupButton.Variant.Grey, null, true, "popup_okay"),
            new PopupButtonParams(PopupButton.Variant.Orange, AdjustAndRace, true, "popup_modified_auto"),
            new PopupButtonParams(PopupButton.Variant.Orange, AdjustByHand, true, "popup_modified_manual"),
        ]);

        // Both actions capture the cap and the race from this call, so unlike the select and buy
        // actions they don't depend on the stored demands.
        void AdjustAndRace() => Menu.AutoAdjustAndGoRace(cap);

        void AdjustByHand() => Menu.ShowQuickUpgrades(cap, race.targetTime, race.Tier);
    }

    /// <summary>None when the text is missing from the language table or has a broken placeholder.</summary>
    private static string? DescribeRating(string textId, int rating)
    {
        if (LocalizationManager.Get(textId)?.text is not { } format)
            return null;

        try
        {
            // The rating becomes text first, with no decimals and the game's own number format, so
            // the invariant culture doesn't touch its separators.
            return string.Format(CultureInfo.InvariantCulture, format, rating.ToString("n0", FormatHelper.numberFormatter));
        }
        catch (FormatException error)
        {
            Log.Warning($"{GetTag()}The text \"{textId}\" can't be formatted: {error.Message}");
            return null;
        }
    }

    private void ResolveRequiredCar(string carId)
    {
        // The pattern fails on null too, so a car that isn't there and one still on its way both
        // lead to the buy offer.
        if (Cars.GetPlayerCar(carId) is { IsBeingDelivered: false })
            OfferToSelect();
        else
            OfferToBuy(BuySpecificCar);
    }

    private void ResolveRatingCap(RaceData race, int cap, CarParams carParams, CarData carData)
    {
        // Compares the base rating, not the current one. With a cap of 500, a car of base 450 now
        // rated 620 is offered lower stages; a base of exactly 500 leads to the buy offer.
        if (carData.ratingBase < cap)
            OfferToLowerStages(race, cap, carParams.Rating);
        else
            OfferToBuy(BuyTierCarUnderRating);
    }

    private void OfferToSelect() =>
        SpawnPopup("popup_car_invalid_label", "popup_car_invalid_owned", "popup_car_select", SelectCarForRequirements);

    private void OfferToBuy(Action buy) => SpawnPopup("popup_car_invalid_label", "popup_car_invalid_buy", "popup_car_buy", buy);
}
