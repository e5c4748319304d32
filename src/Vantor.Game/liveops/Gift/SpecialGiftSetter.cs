/*
 * Reads the remote trigger in CheckAndSet and takes one of three ways: never, after a set number
 * of races, or when a freshly downloaded configuration says so. The last runs as a task, so its
 * answer can come after CheckAndSet has returned. ShowIf records whether an offer is on, and
 * SetGiftWindow opens or closes the window and marks the gift as spent.
 */
namespace Vantor.Game.LiveOps;

/// <summary>Decides after each race, by the remote configuration, whether the player gets the special gift.</summary>
public sealed class SpecialGiftSetter : Component
{
    /// <summary>The preference that counts race results since the first race of the tutorial.</summary>
    public const string GameCountKey = "globalGameCount";

    private const string GiftSpentKey = "freeGift";
    private const string NeverTrigger = "0";
    private const string ChurnTrigger = "Instant_churn";
    private const int FreshConfigSeconds = 30;

    public static SpecialGiftSetter instance = null!;

    public SpecialGiftWindow specialGiftWindow = null!;

    /// <summary>While this is set, the hub makes no offers of its own.</summary>
    public bool specialGiftShowing;

    private static bool IsGiftSpent => Preferences.GetInt(GiftSpentKey, 0) == 1;

    public void CheckAndSet()
    {
        switch (Global.gift_trigger)
        {
            case ChurnTrigger:
                StartTask(SetForChurn());
                break;
            case NeverTrigger:
                if (!IsGiftSpent)
                    SetGiftWindow(false);
                break;
            // Zero also parses as a number, so its own case has to stand above this one.
            case var trigger when StoredText.TryParse(trigger, out int races):
                SetAfterRaces(races);
                break;
            case var trigger:
                Log.Warning($"The remote value \"gift_trigger\" is \"{trigger}\"; it takes a number or \"{ChurnTrigger}\".");
                break;
        }
    }

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// The count must match exactly: with a trigger of 3, the gift shows at a count of 3 and not at
    /// 4.
    /// </summary>
    private void SetAfterRaces(int races) => ShowIf(races == Preferences.GetInt(GameCountKey, 0) && !IsGiftSpent);

    private IEnumerator<Wait> SetForChurn()
    {
        FirebaseHelper.SetDevMode(true, 0, 0, FreshConfigSeconds);
        // The flag below is read only once this wait is over.
        yield return Wait.For(LoadConfigGame.ReDownloadAndActivate());
        ShowIf(PlatformServices.RemoteConfig.GetValue("will_churn").BooleanValue);
        FirebaseHelper.SetDevMode(false);
    }

    private void ShowIf(bool isDue)
    {
        specialGiftShowing = isDue;
        if (isDue)
            SetGiftWindow(true);
    }

    private void SetGiftWindow(bool active)
    {
        if (active)
            specialGiftWindow.Show();
        else if (specialGiftWindow.IsActive())
            specialGiftWindow.Hide();
        // Closing spends the gift too, so a trigger of 0 uses it up for a later race count.
        Preferences.SetInt(GiftSpentKey, 1);
    }
}
