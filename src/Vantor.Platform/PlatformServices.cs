namespace Vantor.Platform;

/// <summary>Where the game finds every outside service. Each is a local stand-in, made at its first use.</summary>
public static partial class PlatformServices
{
    private const string RemoteConfigFile = "remote-config.json";
    private const string ReceiptsFile = "receipts.json";
    private const string GameAccountFile = "game-account.json";
    private const string SocialAccountFile = "social-account.json";
    private const string SocialJournal = "social";
    private const string EngineAnalyticsJournal = "analytics-engine";
    private const string FirebaseAnalyticsJournal = "analytics-firebase";
    private const string CrashesJournal = "crashes";
    private const string NotificationsJournal = "notifications";
    private const string SharedJournal = "shared";

    /// <summary>Every file that the stand-ins keep in the data folder, with the drafts and older copies beside them.</summary>
    public static IReadOnlyList<string> FileNames { get; } =
    [
        SettingsFile.FileName,
        .. StateFileNames(RemoteConfigFile, ReceiptsFile, GameAccountFile, SocialAccountFile),
        .. JournalFileNames(
            SocialJournal, EngineAnalyticsJournal, FirebaseAnalyticsJournal, CrashesJournal, NotificationsJournal, SharedJournal),
    ];

    /// <summary>The most that each file the stand-ins read may hold, by its name in the data folder.</summary>
    public static IReadOnlyDictionary<string, SizeLimit> SizeLimits { get; } = new Dictionary<string, SizeLimit>
    {
        [SettingsFile.FileName] = SettingsFile.Limit,

        // The remote values of the settings file twice, as fetched and as in force. Escaped, a byte of them may take six
        // ("<" is "\u003C"), and a megabyte is room for the names and the layout.
        [RemoteConfigFile] = new(2 * 6 * SettingsFile.Limit.LargestBytes + SizeLimit.MiB, "a file of remote values"),
        [ReceiptsFile] = new(16 * SizeLimit.MiB, "a file of receipts"),

        // A saved snapshot is the whole career, held as base64.
        [GameAccountFile] = new(2 * PreferenceFile.LargestBytes, "a game account"),
        [SocialAccountFile] = new(SizeLimit.MiB, "a social account"),
    };

    public static PlatformSettings Settings => field ??= SettingsFile.Load(App.DataFolder);

    public static IRemoteConfig RemoteConfig =>
        field ??= new LocalRemoteConfig(Settings, InDataFolder(RemoteConfigFile), SizeLimits[RemoteConfigFile]);

    public static IStore Store => field ??= new LocalStore(Settings, InDataFolder(ReceiptsFile), SizeLimits[ReceiptsFile]);

    public static IGameAccount GameAccount =>
        field ??= new LocalGameAccount(Settings, InDataFolder(GameAccountFile), SizeLimits[GameAccountFile]);

    public static ISocialNetwork Social =>
        field ??= new LocalSocialNetwork(
            Settings, InDataFolder(SocialAccountFile), SizeLimits[SocialAccountFile], Journal(SocialJournal));

    public static IAdNetwork AdNetwork => field ??= new LocalAdNetwork(Settings);

    public static IAnalyticsSink EngineAnalytics => field ??= new LocalAnalyticsSink(Journal(EngineAnalyticsJournal));

    public static IAnalyticsSink FirebaseAnalytics => field ??= new LocalAnalyticsSink(Journal(FirebaseAnalyticsJournal));

    public static ICrashReports CrashReports => field ??= new LocalCrashReports(Journal(CrashesJournal));

    public static INotificationCenter Notifications => field ??= new LocalNotificationCenter(Journal(NotificationsJournal));

    public static INetworkMonitor Network => field ??= new LocalNetworkMonitor(Settings);

    public static IDeviceInfo Device => field ??= new LocalDeviceInfo(Settings);

    public static IWebRequests Web => field ??= new HttpWebRequests(Network);

    public static IAddressOpener Addresses => field ??= new SystemAddressOpener(address => App.OpenAddress(address));

    public static ISharing Sharing => field ??= new LocalSharing(Addresses, Journal(SharedJournal));

    private static string InDataFolder(string fileName) => Path.Combine(App.DataFolder, fileName);

    private static JsonLinesFile Journal(string name) => new(InDataFolder(JournalName(name)));

    private static string JournalName(string name) => name + ".jsonl";

    private static IEnumerable<string> StateFileNames(params string[] names)
    {
        foreach (string name in names)
        {
            yield return name;
            yield return DataFolderFile.DraftOf(name);
        }
    }

    private static IEnumerable<string> JournalFileNames(params string[] names)
    {
        foreach (string name in names)
        {
            yield return JournalName(name);
            yield return JsonLinesFile.OlderOf(JournalName(name));
        }
    }
}
