namespace Vantor.Game.Profile;

/// <summary>Opens the starter-pack window for the remotely configured entry offer, once a run.</summary>
public sealed class EntryIAPController : Component
{
    public const string BoughtPrefsKey = "entryBought";
    public const string NoOffer = "0";

    public static bool entrySet;

    /// <summary>The window is open for the entry offer, which has no time limit.</summary>
    public static bool calledFromEntry;
    public static bool delayEntryForNewCarsPopup;
    public static bool delayEntryForDailyCalendarPopup;

    public StarterPackWindow starterPackWindow = null!;

    public static EntryIAPController? instance
    {
        get => field.OrNull();
        private set;
    }

    public void CheckAndSet()
    {
        if (Preferences.GetInt(BoughtPrefsKey) != 0 || !TutorialManager.Instance.StepIsDone(TutorialStep.BuyCarReceivedMoney))
            return;
        if (Global.entry_iap == NoOffer)
        {
            SetIAPWindow(false);
            return;
        }

        entrySet = true;
        Set(Global.entry_iap);
    }

    public void Set(string productId)
    {
        // The id is a remote value: one that names no pack would open an empty window.
        if (GameData.instance.shopData.GetStarterPack(productId) is null)
            return;
        starterPackWindow.SetupFor(productId);
        SetIAPWindow(true);
    }

    public void SetIAPWindow(bool active)
    {
        if (active)
        {
            calledFromEntry = true;
            starterPackWindow.Show();
        }
        else if (starterPackWindow.Owner.IsActive)
        {
            starterPackWindow.Hide();
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        if (!delayEntryForNewCarsPopup && !delayEntryForDailyCalendarPopup && !entrySet)
            CheckAndSet();
    }
}
