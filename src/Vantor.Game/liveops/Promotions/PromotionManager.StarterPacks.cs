namespace Vantor.Game.LiveOps;

// Starter packs: one bundle at a time, chosen to suit the player, on offer for a limited time.
public sealed partial class PromotionManager
{
    private const int NoPromptPending = -1;
    private const int MenuStartsBeforePrompt = 2;
    private const int LastCallSeconds = 3_600;
    /// <summary>Offered when no other pack suits a player who hasn't endless fuel.</summary>
    public const string FallbackPackId = "starterpack_39";

    /// <summary>Offered when no other pack suits a player who has endless fuel.</summary>
    public const string UnlimitedFuelFallbackPackId = "starterpack_40";

    /// <summary>A tier's starter-pack car has this number plus the tier as its id.</summary>
    private const int PackCarBaseId = 70;

    /// <summary>Menu starts left before the hub prompts for a pack; 0 when the prompt is due, -1 when none is pending.</summary>
    public int starterPackPromptCounter = NoPromptPending;
    public string currentStarterPackId = "";
    public bool firstBossRaced;

    /// <summary>A pack that suits the player better than the current one, waiting to be announced.</summary>
    private string newStarterPackId = "";
    private DateTime currentStarterPackEnd;

    /// <summary>Negative once the offer has ended.</summary>
    public int SecondsUntilCurrentPackEnd
    {
        get => (currentStarterPackEnd - Clock.Now).WholeSeconds();
        set => currentStarterPackEnd = Clock.Now.AddSeconds(value);
    }

    private static ShopData Shop => GameData.instance.shopData;

    public bool HasStarterPackActive() => currentStarterPackId != "";

    public bool HasNewStarterPackPending() => newStarterPackId != "";

    public List<StarterPackData> GetValidStarterPacks(StarterPackData[] allStarterPacks) => [.. allStarterPacks.Where(IsValid)];

    public bool BestPackPredicate(StarterPackData pack) => pack.tier == RaceManager.Instance.ClampedUnlockedTier && IsValid(pack);

    /// <summary>Chooses the pack that suits the player now.</summary>
    /// <param name="refreshTime">A different pack that has to wait for its announcement restarts the offer's time.</param>
    /// <param name="bypassNew">The pack replaces the current one at once, with its full time.</param>
    public void GetNewStarterPack(bool refreshTime, bool bypassNew)
    {
        ResetStarterPackCounter();
        if (ChoosePack() is not { } pack)
            return;

        if (!HasStarterPackActive() || bypassNew)
        {
            newStarterPackId = "";
            MarkStarterPackStarted(pack.id, pack.time);
        }
        else if (pack.id != currentStarterPackId)
        {
            if (refreshTime)
                SecondsUntilCurrentPackEnd = pack.time;
            newStarterPackId = pack.id;
            Save();
        }
    }

    /// <summary>Follows a purchase, which may have made another pack the better offer.</summary>
    public void RefreshPack()
    {
        if (HasStarterPackActive() && starterPackPromptCounter == NoPromptPending)
            GetNewStarterPack(refreshTime: false, bypassNew: false);
    }

    public void MarkStarterPackStarted(string id, int secondsToGo)
    {
        currentStarterPackId = id;
        SecondsUntilCurrentPackEnd = secondsToGo;
        Save();
    }

    public void MarkNewStarterPackShown()
    {
        currentStarterPackId = newStarterPackId;
        newStarterPackId = "";
        Save();
    }

    public void ClearStarterPack()
    {
        newStarterPackId = "";
        MarkStarterPackStarted("", 0);
    }

    public void MarkStarterPackPending(int screenCount) => starterPackPromptCounter = screenCount;

    public void DecrementStarterPackCounter()
    {
        if (starterPackPromptCounter <= 0)
            return;

        starterPackPromptCounter--;
        Save();
    }

    public void ResetStarterPackCounter()
    {
        starterPackPromptCounter = NoPromptPending;
        Save();
    }

    public void FirstBossRaced()
    {
        if (firstBossRaced)
            return;

        firstBossRaced = true;
        starterPackPromptCounter = MenuStartsBeforePrompt;
        Save();
    }

    private static bool IsValid(StarterPackData pack) =>
        SuitsSpending(pack) && SuitsGarage(pack) && SuitsTier(pack) && pack.playerHasEndlessEnergy == PlayerData.UnlimitedFuel;

    private static bool SuitsSpending(StarterPackData pack) =>
        pack.needsCashSpent == (StoreManager.totalPurchasedCost >= pack.needsCashSpentMoreThanAmount);

    private static bool SuitsGarage(StarterPackData pack)
    {
        var ownsCarOfTier = CarManager.Instance.GetPlayerCarCountForTier(pack.tier) > 0;
        return pack.needsCarFromCurrentTier ? ownsCarOfTier && !CarManager.Instance.IsCarOwned(pack.carId) : !ownsCarOfTier;
    }

    private static bool SuitsTier(StarterPackData pack)
    {
        var playerTier = RaceManager.Instance.ClampedUnlockedTier;
        return pack.tier == playerTier
            || (pack.tier > playerTier && CarManager.Instance.IsCarOwned(StoredText.Of(PackCarBaseId + pack.tier)));
    }

    private StarterPackData? ChoosePack() =>
        GetValidStarterPacks(Shop.starterPacks).FirstOrDefault()
        ?? Shop.GetStarterPack(PlayerData.UnlimitedFuel ? UnlimitedFuelFallbackPackId : FallbackPackId);

    private void SetNotifications()
    {
        if (Shop.GetStarterPack(currentStarterPackId) is not { } pack || SecondsUntilCurrentPackEnd <= LastCallSeconds)
            return;

        var packName = LocalizationManager.GetText("starter_pack_label");
        Notifications.Instance.CreateNotification(
            "starterpack",
            Clock.Now.AddSeconds(SecondsUntilCurrentPackEnd - LastCallSeconds),
            LocalizationManager.GetText("notif_starter_pack_1", packName, StoredText.Of(pack.discountPercent)),
            LocalizationManager.GetText("notif_starter_pack_2"));
    }
}
