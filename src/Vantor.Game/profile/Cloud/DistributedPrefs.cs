using System.Globalization;
using System.Text;

namespace Vantor.Game.Profile;

/// <summary>Between the save and its storage: the preferences always, and a cloud copy when that is switched on.</summary>
public static partial class DistributedPrefs
{
    private const string LocalDateKey = "PREFS_DATE";

    /// <summary>The save document of a downloaded cloud snapshot, or empty.</summary>
    public static string loadedAndSnapshot = "";

    /// <summary>Whether the save goes through the cloud copy's rules at all; nothing switches it off.</summary>
    public static bool useDistributedStorage = true;

    public static void SetString(string key, string value)
    {
        if (!useDistributedStorage)
        {
            Preferences.SetString(key, value);
            return;
        }

        if (GameServices.useGoogleDrive)
            GameServices.SaveSnapshot(key, Encoding.UTF8.GetBytes(value));
        Preferences.SetString(key, value);
        Preferences.SetString(LocalDateKey, UnixTimeText());
    }

    /// <summary>
    /// The downloaded snapshot when it is at least as recent and as far on as the local save, else the local text.
    /// </summary>
    public static string GetString(string key, string defaultValue)
    {
        if (useDistributedStorage && GameServices.useGoogleDrive && HasRecentSnapshot())
        {
            if (ToNumber(GameServices.snapProgress) >= ToNumber(Preferences.GetString(RaceManager.ProgressPrefsKey, "0")))
                return loadedAndSnapshot;
            SaveManager.Instance.ForceDelayedSave();
        }

        return Preferences.GetString(key, defaultValue);
    }

    public static void Save() => Preferences.Flush();

    /// <summary>Whole seconds since 1970; a local time is counted as if it were UTC.</summary>
    public static long GetUnixTime(DateTime dateTime) => (dateTime.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    public static DateTime ToDateTimeFromEpoch(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    internal static string UnixTimeText() => GetUnixTime(Clock.Now).ToString(CultureInfo.InvariantCulture);

    private static bool HasRecentSnapshot()
    {
        string now = UnixTimeText();
        long snapshotTime = ToNumber(Preferences.GetString(GameServices.SnapshotDateKey, now));
        long localTime = ToNumber(Preferences.GetString(LocalDateKey, now));
        return Quelt.Device.IsConnected() && loadedAndSnapshot.Length > 0 && snapshotTime >= localTime;
    }

    private static long ToNumber(string? text) => long.TryParse(text, CultureInfo.InvariantCulture, out long number) ? number : 0;
}
