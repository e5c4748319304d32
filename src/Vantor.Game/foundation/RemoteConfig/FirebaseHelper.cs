/*
 * Sits between the remote configuration service and the RemoteSettings list. SetDevMode comes
 * first, because it sets the lifetime that the next fetch asks for; the defaults are registered
 * once, on demand. After a fetch has been activated, SetFirebaseValues has each setting store its
 * live value.
 */
namespace Vantor.Game.Foundation;

/// <summary>Registers the remote values' defaults, and copies the live values into the preferences.</summary>
public static class FirebaseHelper
{
    public const string ContentVariant = "2";

    private const int StandardExpirationHours = 12;

    /// <summary>
    /// Every live read in RemoteSetting calls InitConfigDefaults, so this flag keeps the
    /// registration to one run.
    /// </summary>
    private static bool defaultsSet;
    private static TimeSpan expiration;

    public static void SetDevMode(bool isDev) => SetDevMode(isDev, StandardExpirationHours, 0, 0);

    /// <summary>Only the developer mode may choose how long fetched values stay fresh.</summary>
    public static void SetDevMode(bool isDev, int hours, int minutes, int seconds)
    {
        PlatformServices.RemoteConfig.DeveloperMode = isDev;
        // With 0 hours and 5 minutes, developer mode gives five minutes; otherwise the arguments
        // are ignored and 12 hours apply.
        expiration = isDev ? new TimeSpan(hours, minutes, seconds) : TimeSpan.FromHours(StandardExpirationHours);
    }

    public static TimeSpan Expiration() => expiration;

    public static void InitConfigDefaults()
    {
        if (defaultsSet)
            return;
        defaultsSet = true;
        // ToDictionary throws if two listed settings share a key.
        var defaults = RemoteSettings.All.ToDictionary(setting => setting.Key, setting => setting.Default);
        defaults["contentSwitch"] = ContentVariant;
        defaults["will_churn"] = false;
        PlatformServices.RemoteConfig.SetDefaults(defaults);
    }

    public static void SetFirebaseValues()
    {
        Global.contentSwitch = ContentVariant;
        foreach (RemoteSetting setting in RemoteSettings.All)
            setting.CopyLiveValue();
    }
}
