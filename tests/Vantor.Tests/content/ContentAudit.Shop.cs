/*
 * Checks fuel refill, special offers and the daily calendar, adding each failure to the shared
 * problems list.
 */
namespace Vantor.Tests;

internal sealed partial class ContentAudit
{
    private static ShopData Shop => Data.shopData;

    private void CheckShop()
    {
        Expect("shop_fuel.tsv", Data.fuelRefillSeconds > 0);
        foreach (var tier in Tiers)
            Expect($"special_iap.tsv, tier {tier}", Shop.specialItems.Any(slot => slot.allowedTiers.Contains(tier)));

        CheckOffers();
        CheckCalendar(Data.dailyCalendarAwards.FindAll(award => award.series == 0));
    }

    private void CheckOffers()
    {
        // The extra description must parse as a whole number.
        foreach (var offer in Shop.specialItems.SelectMany(slot => slot.variants))
            Expect($"special_iap.tsv, {offer.id}", int.TryParse(offer.descriptionExtra, out _));
    }

    private void CheckCalendar(DailyCalendarAward[] days)
    {
        // Days count from 0 to 30, in order.
        Expect("daily_calendar.tsv", days.Select(award => award.dayNumber).SequenceEqual(Enumerable.Range(0, 31)));
        // Comparing the two conditions works both ways: day 30 must award a car, and no other day
        // may.
        Expect("daily_calendar.tsv", days.All(award => (award.awardType == AwardType.Car) == (award.dayNumber == 30)));
    }
}
