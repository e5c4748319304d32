namespace Vantor.Game.Data;

/// <summary>The gift for one day of the daily calendar.</summary>
public sealed class DailyCalendarAward : IAward
{
    private const int GiftCarColorId = 5;

    public int series;
    public int dayNumber = 1;
    public AwardType awardType;

    /// <summary>The car id of a car award.</summary>
    public string specialID = "1";

    public int quantity = 1;

    public void AwardPlayer()
    {
        switch (awardType)
        {
            case AwardType.Soft:
                PlayerData.AddCurrency(CurrencyType.Cash, quantity);
                break;
            case AwardType.Hard:
                PlayerData.AddCurrency(CurrencyType.Premium, quantity);
                break;
            case AwardType.EngineBoost:
                PlayerData.SetMechanicRaces(Reward.Sum(PlayerData.MechanicRaces, quantity));
                break;
            case AwardType.Car when !CarManager.Instance.IsCarOwned(specialID):
                CarManager.Instance.BuyCar(specialID, skipDelivery: true, GiftCarColorId, setAsUsedIfSkipped: false);
                break;
            case AwardType.Decal:
                PlayerData.AddFreeDecalsTokens(quantity);
                break;
        }
    }
}
