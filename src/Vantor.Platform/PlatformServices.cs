namespace Vantor.Platform;

/// <summary>Where the game finds every outside service. Each is a local stand-in, made at its first use.</summary>
public static partial class PlatformServices
{
    public static PlatformSettings Settings => field ??= SettingsFile.Load(App.DataFolder);

    public static IRemoteConfig RemoteConfig => field ??= new LocalRemoteConfig(Settings, InDataFolder("remote-config.json"));

    public static IStore Store => field ??= new LocalStore(Settings, InDataFolder("receipts.json"));

    public static IGameAccount GameAccount => field ??= new LocalGameAccount(Settings, InDataFolder("game-account.json"));

    public static ISocialNetwork Social =>
        field ??= new LocalSocialNetwork(Settings, InDataFolder("social-account.json"), Journal("social"));

    public static IAdNetwork AdNetwork => field ??= new LocalAdNetwork(Settings);

    public static IAnalyticsSink EngineAnalytics => field ??= new LocalAnalyticsSink(Journal("analytics-engine"));

    public static IAnalyticsSink FirebaseAnalytics => field ??= new LocalAnalyticsSink(Journal("analytics-firebase"));

    public static ICrashReports CrashReports => field ??= new LocalCrashReports(Journal("crashes"));

    public static INotificationCenter Notifications => field ??= new LocalNotificationCenter(Journal("notifications"));

    public static INetworkMonitor Network => field ??= new LocalNetworkMonitor(Settings);

    public static IDeviceInfo Device => field ??= new LocalDeviceInfo(Settings);

    public static IWebRequests Web => field ??= new HttpWebRequests(Network);

    public static IAddressOpener Addresses => field ??= new SystemAddressOpener(address => App.OpenAddress(address));

    public static ISharing Sharing => field ??= new LocalSharing(Addresses, Journal("shared"));

    private static string InDataFolder(string fileName) => Path.Combine(App.DataFolder, fileName);

    private static JsonLinesFile Journal(string name) => new(InDataFolder(name + ".jsonl"));
}
