/*
 * Gives game code plain static properties over the entries of RemoteSettings. A getter reads the
 * live value until LoadConfigGame.initDonwload is set and the stored preference afterwards, while
 * a setter writes the preference in both cases. A value set before that flag is therefore not read
 * back yet, and the next FirebaseHelper.SetFirebaseValues overwrites it. The count of races after
 * the tutorial works differently: it lives in the save, with a copy in memory.
 */
namespace Vantor.Game.Foundation;

public static partial class Global
{
    /// <summary>
    /// Shared by the save record and the property below; another key would leave the count in
    /// existing saves unread.
    /// </summary>
    private const string RacesAfterTutorialKey = "update_1_09_afterTutorialGameplays";

    internal static SavedRecord SavedRecord { get; } = SavedRecord.WholeNumber(RacesAfterTutorialKey);

    public static string contentSwitch = FirebaseHelper.ContentVariant;

    /// <summary>
    /// Null means not read from the save yet, which keeps a real count of 0 apart from an unread
    /// one.
    /// </summary>
    private static int? afterTutorialGameplays;

    /// <summary>The launch is a timing game.</summary>
    public static bool startEnable
    {
        get => RemoteSettings.StartEnable.Value;
        set => RemoteSettings.StartEnable.Value = value;
    }

    /// <summary>The player holds the throttle.</summary>
    public static bool inputManual
    {
        get => RemoteSettings.InputManual.Value;
        set => RemoteSettings.InputManual.Value = value;
    }

    /// <summary>
    /// The remote key is "pop_girl", but the stored copy lies under "ab_popgirl".
    /// </summary>
    public static int tutorialGirlVariant
    {
        get => RemoteSettings.AgentVariant.Value;
        set => RemoteSettings.AgentVariant.Value = value;
    }

    /// <summary>
    /// Preferences keep this as a float, so a live 1.3 reads back as about 1.29999995 once stored;
    /// compare such values with a tolerance.
    /// </summary>
    public static double tut_time_multiplier
    {
        get => RemoteSettings.TutorialTimeMultiplier.Value;
        set => RemoteSettings.TutorialTimeMultiplier.Value = value;
    }

    public static double range_perfect_2nd
    {
        get => RemoteSettings.SecondPerfectRange.Value;
        set => RemoteSettings.SecondPerfectRange.Value = value;
    }

    public static double range_perfect_third
    {
        get => RemoteSettings.ThirdPerfectRange.Value;
        set => RemoteSettings.ThirdPerfectRange.Value = value;
    }

    public static double perfect_to_ramp_2nd
    {
        get => RemoteSettings.SecondPerfectToRamp.Value;
        set => RemoteSettings.SecondPerfectToRamp.Value = value;
    }

    public static double perfect_to_ramp_third
    {
        get => RemoteSettings.ThirdPerfectToRamp.Value;
        set => RemoteSettings.ThirdPerfectToRamp.Value = value;
    }

    /// <summary>
    /// A text, so the default is "0" and not the number 0.
    /// </summary>
    public static string entry_iap
    {
        get => RemoteSettings.EntryOffer.Value;
        set => RemoteSettings.EntryOffer.Value = value;
    }

    /// <summary>
    /// Read from the remote key "privacy_policy_window", not from one with this property's name.
    /// </summary>
    public static string show_window
    {
        get => RemoteSettings.PrivacyWindow.Value;
        set => RemoteSettings.PrivacyWindow.Value = value;
    }

    public static string gift_trigger
    {
        get => RemoteSettings.GiftTrigger.Value;
        set => RemoteSettings.GiftTrigger.Value = value;
    }

    /// <summary>
    /// The remote key is "gift_soft_amount"; the two gift properties below also have longer remote
    /// keys than names.
    /// </summary>
    public static int soft_amount
    {
        get => RemoteSettings.GiftCash.Value;
        set => RemoteSettings.GiftCash.Value = value;
    }

    public static int hard_amount
    {
        get => RemoteSettings.GiftPremium.Value;
        set => RemoteSettings.GiftPremium.Value = value;
    }

    public static int car_id
    {
        get => RemoteSettings.GiftCar.Value;
        set => RemoteSettings.GiftCar.Value = value;
    }

    public static int update_1_09_cars_show
    {
        get => RemoteSettings.SpecialCarsShown.Value;
        set => RemoteSettings.SpecialCarsShown.Value = value;
    }

    public static int update_1_09_cars_buy_type
    {
        get => RemoteSettings.SpecialCarsBuyType.Value;
        set => RemoteSettings.SpecialCarsBuyType.Value = value;
    }

    public static int update_1_09_carspopup_show
    {
        get => RemoteSettings.SpecialCarsPopup.Value;
        set => RemoteSettings.SpecialCarsPopup.Value = value;
    }

    public static int update_1_09_carspopup_show_newplayer
    {
        get => RemoteSettings.SpecialCarsPopupRaces.Value;
        set => RemoteSettings.SpecialCarsPopupRaces.Value = value;
    }

    /// <summary>
    /// The remote key is "auto_ladder_race_controller", and autorace_zone uses
    /// "auto_street_race_controller".
    /// </summary>
    public static int autorace_ladder
    {
        get => RemoteSettings.AutoRaceLadder.Value;
        set => RemoteSettings.AutoRaceLadder.Value = value;
    }

    public static int autorace_zone
    {
        get => RemoteSettings.AutoRaceZone.Value;
        set => RemoteSettings.AutoRaceZone.Value = value;
    }

    /// <summary>Not a remote value: the races driven since the tutorial, kept in the save.</summary>
    public static int update_1_09_afterTutorialGameplays
    {
        // Only the first read asks SaveManager, so the save has to be loaded by then.
        get => afterTutorialGameplays ??= SaveManager.Instance.GetInt(RacesAfterTutorialKey);
        set
        {
            // The copy in memory changes together with the save, so the getter need not read
            // again.
            afterTutorialGameplays = value;
            SaveManager.Instance.SetInt(RacesAfterTutorialKey, value);
        }
    }
}
