/*
 * Gives the player one calendar day's gift, with awardType choosing between currency, mechanic
 * races, a car and decal tokens. The quantity counts for all of them except the car, which is
 * found by specialID.
 */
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

    public void AwardPlayer(RewardSource source)
    {
        switch (awardType)
        {
            case AwardType.Soft:
                Crediting.Receive(source, Reward.WithCash(quantity));
                break;
            case AwardType.Hard:
                Crediting.Receive(source, Reward.WithPremium(quantity));
                break;
            case AwardType.EngineBoost:
                Crediting.MechanicRaces(source, quantity);
                break;
            // The guard keeps an owned car from being bought again; no other case matches then, so
            // the day gives nothing.
            case AwardType.Car when !CarManager.Instance.IsCarOwned(specialID):
                CarManager.Instance.BuyCar(specialID, skipDelivery: true, GiftCarColorId, setAsUsedIfSkipped: false);
                break;
            case AwardType.Decal:
                Crediting.DecalTokens(source, quantity);
                break;
        }
    }
}
