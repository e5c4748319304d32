/*
 * Keeps the permission flag and the set of places already asked about, and stores both as one text
 * of flags. CanAskForNotifs tells whether a place may still ask, and MarkAskedForNotifs takes the
 * answer and saves it.
 */
namespace Vantor.Game.LiveOps;

// Whether notifications are allowed, and where the player was already asked about them.
public sealed partial class Notifications
{
    public const string PrefsKey = "Notifs";

    private const char Separator = '.';

    private static readonly HashSet<Place> AskedPlaces = [];

    /// <summary>Where the permission prompt can be shown. The stored flags follow this order.</summary>
    public enum Place
    {
        Fuel,
        Daily,
        Upgrade,
        Car,
    }

    public static bool Allowed { get; private set; }

    /// <summary>
    /// Save leaves this out, so it lasts only for the run.
    /// </summary>
    public static bool AskedAboutNotifsThisSession { get; set; }

    public static bool AskedAboutNotifsFuel => AskedPlaces.Contains(Place.Fuel);

    public static bool AskedAboutNotifsDaily => AskedPlaces.Contains(Place.Daily);

    public static bool AskedAboutNotifsUpgrade => AskedPlaces.Contains(Place.Upgrade);

    public static bool AskedAboutNotifsCar => AskedPlaces.Contains(Place.Car);

    public static bool CanAskForNotifs(Place place) =>
        !Allowed && !AskedAboutNotifsThisSession && Enum.IsDefined(place) && !AskedPlaces.Contains(place);

    public void MarkAskedForNotifs(Place place, bool allowed)
    {
        AskedPlaces.Add(place);
        // A refusal changes only the asked places; it does not take back a permission already
        // given.
        if (allowed && !Allowed)
        {
            Allowed = true;
            InitInternal(NativeLogsEnabled);
        }

        Save();
    }

    private static void Load()
    {
        var flags = Preferences.GetString(PrefsKey, "").Split(Separator).Select(StoredText.ToFlag).ToList();
        Allowed = flags[0];
        // Flag 0 is the permission, so a place sits one further on: Upgrade is 2 and reads flag 3.
        // A place beyond the end of a shorter text counts as not asked.
        AskedPlaces.UnionWith(Enum.GetValues<Place>().Where(place => flags.ElementAtOrDefault((int)place + 1)));
    }

    private static void Save()
    {
        // The order must be that of Place, since Load finds each flag by position.
        bool[] flags = [Allowed, AskedAboutNotifsFuel, AskedAboutNotifsDaily, AskedAboutNotifsUpgrade, AskedAboutNotifsCar];
        Preferences.SetString(PrefsKey, string.Join(Separator, flags.Select(StoredText.Of)));
        Preferences.Flush();
    }
}
