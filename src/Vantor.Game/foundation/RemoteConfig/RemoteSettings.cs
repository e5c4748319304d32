/*
 * Builds each setting once and puts it in a shared list as its field is initialised.
 * FirebaseHelper walks that list to register defaults and to copy live values, while Global reads
 * the single fields. A new setting has to be created through List or one of the helpers, or it
 * gets neither a registered default nor a stored copy.
 */
namespace Vantor.Game.Foundation;

/// <summary>The remote values that have a stored copy, with their keys and defaults.</summary>
internal static class RemoteSettings
{
    /// <summary>
    /// Must stay above the settings: static fields are initialised in textual order, and List would
    /// otherwise add to a null list.
    /// </summary>
    private static readonly List<RemoteSetting> Listed = [];

    public static readonly RemoteSetting.Flag StartEnable = List(new RemoteSetting.Flag("startEnable"));
    public static readonly RemoteSetting.Flag InputManual = List(new RemoteSetting.Flag("inputManual"));
    /// <summary>
    /// Calls List directly because the Whole helper takes no separate stored key.
    /// </summary>
    public static readonly RemoteSetting.Whole AgentVariant = List(new RemoteSetting.Whole("pop_girl", 2, "ab_popgirl"));
    public static readonly RemoteSetting.Real TutorialTimeMultiplier = Real("tut_time_multiplier", 1.3);
    public static readonly RemoteSetting.Real SecondPerfectRange = Real("range_perfect_2nd", 1.2);
    public static readonly RemoteSetting.Real ThirdPerfectRange = Real("range_perfect_third", 1.2);
    public static readonly RemoteSetting.Real SecondPerfectToRamp = Real("perfect_to_ramp_2nd", 1.5);
    public static readonly RemoteSetting.Real ThirdPerfectToRamp = Real("perfect_to_ramp_third", 1.5);
    public static readonly RemoteSetting.Text EntryOffer = Text("entry_iap", "0");
    /// <summary>
    /// The default must be one of the texts that readers of Global.show_window expect, since it
    /// applies until a remote value arrives.
    /// </summary>
    public static readonly RemoteSetting.Text PrivacyWindow = Text("privacy_policy_window", "minimalistic");
    public static readonly RemoteSetting.Text GiftTrigger = Text("gift_trigger", "0");
    public static readonly RemoteSetting.Whole GiftCash = Whole("gift_soft_amount", 1000);
    public static readonly RemoteSetting.Whole GiftPremium = Whole("gift_hard_amount", 50);
    public static readonly RemoteSetting.Whole GiftCar = Whole("gift_car_id", 0);
    public static readonly RemoteSetting.Whole SpecialCarsShown = Whole("Update_1_09_cars_show", 0);
    public static readonly RemoteSetting.Whole SpecialCarsBuyType = Whole("Update_1_09_cars_buy_type", 0);
    public static readonly RemoteSetting.Whole SpecialCarsPopup = Whole("Update_1_09_carspopup_show", 0);
    /// <summary>
    /// The default of 6 holds as long as the service supplies no other number.
    /// </summary>
    public static readonly RemoteSetting.Whole SpecialCarsPopupRaces = Whole("Update_1_09_carspopup_show_newplayer", 6);
    public static readonly RemoteSetting.Whole AutoRaceLadder = Whole("auto_ladder_race_controller", 0);
    public static readonly RemoteSetting.Whole AutoRaceZone = Whole("auto_street_race_controller", 0);

    public static IReadOnlyList<RemoteSetting> All => Listed;

    private static RemoteSetting.Whole Whole(string key, int defaultValue) => List(new RemoteSetting.Whole(key, defaultValue));

    private static RemoteSetting.Real Real(string key, double defaultValue) => List(new RemoteSetting.Real(key, defaultValue));

    private static RemoteSetting.Text Text(string key, string defaultValue) => List(new RemoteSetting.Text(key, defaultValue));

    /// <summary>
    /// Returns the setting with its own type, so the field keeps its typed Value while the list
    /// holds the base type.
    /// </summary>
    private static T List<T>(T setting) where T : RemoteSetting
    {
        Listed.Add(setting);
        return setting;
    }
}
