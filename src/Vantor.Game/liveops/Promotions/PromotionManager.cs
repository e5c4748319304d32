namespace Vantor.Game.LiveOps;

/// <summary>The offers around the career: cars on promotion, the boss's car, the free refill and the starter packs.</summary>
public sealed partial class PromotionManager : Component
{
    private const int TierCount = 5;

    private static PromotionManager? instance;

    public static PromotionManager Instance
    {
        get
        {
            Create();
            return instance!;
        }
    }

    /// <summary>The beaten tier whose boss's car is waiting to be offered.</summary>
    public int? PendingBossCarTier { get; private set; }

    public bool FreeFuelRefillUsed { get; set; }

    public static void Create()
    {
        if (instance is not null)
            return;

        instance = CreationHelper.SpawnScriptInstance<PromotionManager>(PersistentAnchor.Get());
        instance.Init();
    }

    /// <summary>Lines up the offers that follow a won tier.</summary>
    /// <param name="tier">The tier that was just unlocked, 1 to 6.</param>
    public void MarkTierFinished(int tier)
    {
        var beatenTier = tier - 1;
        if (GameData.instance.shopData.GetBossCar(beatenTier) is not null)
            PendingBossCarTier = beatenTier;

        if (HasStarterPackActive())
            GetNewStarterPack(refreshTime: true, bypassNew: true);
        starterPackPromptCounter = MenuStartsBeforePrompt;
        ChooseSpecialPromotions();
    }

    public void MarkBossCarShown()
    {
        PendingBossCarTier = null;
        Save();
    }

    public void MarkFreeFuelUsed()
    {
        FreeFuelRefillUsed = true;
        Save();
    }

    /// <summary>Moves on every promotion that was for this car, and pays the special promotion's bonus.</summary>
    public void CarBought(CarData car)
    {
        if (GetNormalPromoCar(car.tier) == car.id)
        {
            ChooseNormalPromotions(car.tier);
            Save();
        }

        if (IsViewingSpecialPromo && FindSpecialPromoCar(car.id) == car.id)
            Crediting.Receive(RewardSource.SpecialPromotion, Reward.WithCash(GetCurrentSpecialPromoBonus()));

        if (specialPromotions.Contains(car.id))
            RemoveSpecialPromotionCar(car.id);
    }

    private void Init()
    {
        Load();
        StoreManager.ItemPurchasedEvent += SomePurchaseCompleted;
        AppStateEventDispatcher.WillPause += SetNotifications;
        AppStateEventDispatcher.WillQuit += SetNotifications;
    }

    private void SomePurchaseCompleted(string id, int arg) => RefreshPack();
}
