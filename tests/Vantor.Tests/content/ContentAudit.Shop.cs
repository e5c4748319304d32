namespace Vantor.Tests;

internal sealed partial class ContentAudit
{
    private static readonly string[] CarsWithPackPictures = ["7", "10", "30", "46", "59"];

    private static ShopData Shop => Data.shopData;

    private void CheckShop()
    {
        Expect("shop_fuel.tsv", Data.mechanic.boosts.Length == 3 && Data.fuelRefillSeconds > 0);
        ExpectProduct(ShopData.FuelExtensionId, ShopItemType.Fuel);
        ExpectProduct(ShopData.UnlimitedFuelId, ShopItemType.Fuel);
        foreach (var item in Shop.items)
            ExpectText("shop_iap.tsv", item.titleId);

        foreach (var tier in Tiers)
        {
            Expect($"shop_iap.tsv, tier {tier}", Shop.GetBossCar(tier) is { } offer && CarOf(offer.carId)?.tier == tier);
            Expect($"special_iap.tsv, tier {tier}", Shop.specialItems.Any(slot => slot.allowedTiers.Contains(tier)));
        }

        CheckOffers();
        CheckCalendar(Data.dailyCalendarAwards.FindAll(award => award.series == 0));
    }

    private void CheckOffers()
    {
        Expect("special_iap.tsv", Shop.specialItems.All(slot => slot.variants.Count(offer => offer.isDefault) == 1));
        foreach (var offer in Shop.specialItems.SelectMany(slot => slot.variants))
        {
            ExpectProduct(offer.id, ShopItemType.SpecialCurrency);
            Expect($"special_iap.tsv, {offer.id}", int.TryParse(offer.descriptionExtra, out _));
        }

        Expect("starter_packs.tsv", Shop.GetStarterPack("starterpack_39") is { playerHasEndlessEnergy: false });
        Expect("starter_packs.tsv", Shop.GetStarterPack("starterpack_40") is { hasUnlimitedFuel: false });
        foreach (var pack in Shop.starterPacks)
        {
            ExpectProduct(pack.id, ShopItemType.StarterPack);
            Expect($"starter_packs.tsv, {pack.id}", !pack.HasCar() || CarsWithPackPictures.Contains(pack.carId));
            Expect($"starter_packs.tsv, {pack.id}", pack.IsConsumable() == Shop.GetIAPData(pack.id)?.consumable);
        }
    }

    private void CheckCalendar(DailyCalendarAward[] days)
    {
        Expect("daily_calendar.tsv", days.Select(award => award.dayNumber).SequenceEqual(Enumerable.Range(0, 31)));
        Expect("daily_calendar.tsv", days.All(award => (award.awardType == AwardType.Car) == (award.dayNumber == 30)));
    }

    private void ExpectProduct(string id, ShopItemType type) =>
        Expect("shop_iap.tsv", Shop.GetIAPData(id)?.type == type, $"the {type} product \"{id}\"");
}
