/*
 * Reports what the player buys and upgrades through Send. Upgrades take the longest path:
 * SendUpgradeInfo turns the upgrade type into one of the upgrade methods, and these share
 * SendUpgrade, which builds the name and parameters. The other events go straight to Send.
 */
namespace Vantor.Game.Services;

// The events of premium currency, purchases and upgrades. "instat" is how the services know two of them.
public sealed partial class AnalyticsManager
{
    public static void unlimited_fuel_buy(int purchaseType) => Send("unlimited_fuel_buy", ("purchase_type", purchaseType));

    /// <summary>The parameter is named after races, but holds the id of the car bought.</summary>
    public static void hard_car(int race_id) => Send("hard_car", ("race_id", race_id));

    public static void hard_decal() => Send("hard_decal");

    public static void decal_token_buy() => Send("decal_token_buy");

    public static void hard_instant_upgrade() => Send("hard_instat_upgrade");

    /// <summary>
    /// The car's id is text here, while hard_car and hard_upgrade send a number.
    /// </summary>
    public static void hard_instant_car(string car_id) => Send("hard_instat_car", ("car_id", car_id));

    public static void hard_upgrade(int car_id) => Send("hard_upgrade", ("car_id", car_id));

    /// <summary>
    /// The id of the purchase goes into the name, so "ext_fuel" would be sent as "iap_ext_fuel".
    /// The other arguments describe the player's state and travel as parameters under their own
    /// names.
    /// </summary>
    public static void iap(
        string id_iapa,
        int car_id,
        int soft_amount,
        int hard_amount,
        string win_ratio,
        string race_id,
        int tier_max,
        int session_count,
        int gameplay_count,
        int iap_amount) => Send(
        "iap_" + id_iapa,
        ("car_id", car_id),
        ("soft_amount", soft_amount),
        ("hard_amount", hard_amount),
        ("win_ratio", win_ratio),
        ("race_id", race_id),
        ("tier_max", tier_max),
        ("session_count", session_count),
        ("gameplay_count", gameplay_count),
        ("iap_amount", iap_amount));

    public static void SendUpgradeInfo(UpgradeType upgradeType, int newLevel, int carId, int soft_Left)
    {
        // The methods must keep the same three integers in the same order to fit this delegate.
        // Some event names differ from the type: Intake is reported as exhaust, Nitro as nitrous
        // and Gearbox as gear.
        Action<int, int, int>? sender = upgradeType switch
        {
            UpgradeType.Engine => upgrade_engine,
            UpgradeType.Turbo => upgrade_turbo,
            UpgradeType.Intake => upgrade_exhaust,
            UpgradeType.Nitro => upgrade_nitrous,
            UpgradeType.Body => upgrade_body,
            UpgradeType.Tires => upgrade_tires,
            UpgradeType.Gearbox => upgrade_gear,
            _ => null,
        };
        // A type without a case leaves the sender null, and nothing is sent.
        sender?.Invoke(newLevel, carId, soft_Left);
    }

    public static void upgrade_engine(int lvl, int car_ID, int soft_left) => SendUpgrade("engine", lvl, car_ID, soft_left);

    public static void upgrade_turbo(int lvl, int car_ID, int soft_left) => SendUpgrade("turbo", lvl, car_ID, soft_left);

    public static void upgrade_exhaust(int lvl, int car_ID, int soft_left) => SendUpgrade("exhaust", lvl, car_ID, soft_left);

    public static void upgrade_nitrous(int lvl, int car_ID, int soft_left) => SendUpgrade("nitrous", lvl, car_ID, soft_left);

    public static void upgrade_body(int lvl, int car_ID, int soft_left) => SendUpgrade("body", lvl, car_ID, soft_left);

    public static void upgrade_tires(int lvl, int car_ID, int soft_left) => SendUpgrade("tires", lvl, car_ID, soft_left);

    public static void upgrade_gear(int lvl, int car_ID, int soft_left) => SendUpgrade("gear", lvl, car_ID, soft_left);

    /// <summary>
    /// Level and part both go into the name: engine at level 3 gives "upgrade_3_engine". Only the
    /// car and the currency left are parameters, the latter as "soft_count".
    /// </summary>
    private static void SendUpgrade(string part, int stage, int carId, int cashLeft) =>
        Send($"upgrade_{stage}_{part}", ("car_id", carId), ("soft_count", cashLeft));
}
