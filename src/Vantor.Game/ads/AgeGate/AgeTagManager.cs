/*
 * Holds the age configuration for the run and stores the player's age in the preferences.
 * DownloadAndSetConfig either starts Download or, when offline, falls back at once; both end in
 * Use, which sets currentConfig and then isConfigSet. A usable download is also written to a cache
 * file, which Use reads on a run that gets no usable answer. Until Use has run, readers see the
 * built-in configuration.
 */
using System.Text;

namespace Quelt.Ads;

/// <summary>Keeps the player's age, and loads the age configuration: downloaded, else cached, else built in.</summary>
public sealed class AgeTagManager : Component
{
    public const string AgePrefsKey = "UserAge";
    public const int UnknownAge = -1;

    // Start-up waits for this download.
    private const float TimeLimitSeconds = 5;

    /// <summary>
    /// The age that each content rating stands for; AdHelper compares the player's age with it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> esrbToAge =
        new Dictionary<string, int> { ["E"] = 0, ["E10+"] = 10, ["T"] = 13, ["M17+"] = 17, ["AO"] = 18 };

    /// <summary>Raised after a download, with whether its answer could be used.</summary>
    public static event Action<bool>? ConfigurationFinished;

    public static event Action? NoInternetConnection;

    public static AgeTagConfig currentConfig { get; private set; } = AgeTagConfig.BuiltIn();

    /// <summary><see cref="currentConfig"/> is final for this run.</summary>
    public static bool isConfigSet { get; private set; }

    /// <summary>
    /// The age -1 is reserved: storing it looks the same as never having stored one.
    /// </summary>
    public static bool IsAgeKnown => GetAge() != UnknownAge;

    private static readonly string CacheName = Path.Combine("AgeConfig", "AgeConfig.txt");

    /// <summary>The cache of the downloaded configuration, and its draft, by their paths in the data folder.</summary>
    public static IReadOnlyList<string> FileNames { get; } = [CacheName, DataFolderFile.DraftOf(CacheName)];

    /// <summary>The cache holds a downloaded answer's text, and so is as large as one may be; its draft is never read.</summary>
    public static IReadOnlyDictionary<string, SizeLimit> SizeLimits { get; } = new Dictionary<string, SizeLimit>
    {
        [CacheName] = new(HttpWebRequests.MaxAnswerTextBytes, "a cached age configuration"),
    };

    private static string CachePath => Path.Combine(App.DataFolder, CacheName);

    public static string GetTag() => "[AgeTagManager] ";

    public static int GetAge() => Preferences.GetInt(AgePrefsKey, UnknownAge);

    public static void SetAge(int age)
    {
        Preferences.SetInt(AgePrefsKey, age);
        Preferences.Flush();
    }

    public void DownloadAndSetConfig(Func<bool> isConnected)
    {
        if (isConnected())
        {
            StartTask(Download());
            return;
        }

        // Raised before the fallback is chosen, so on the first call handlers still see the
        // built-in configuration and isConfigSet false.
        NoInternetConnection?.Invoke();
        Use(null);
    }

    private static IEnumerator<Wait> Download()
    {
        using WebCall request =
            PlatformServices.Web.Send(AdParameters.current.ageTagConfigUrl, TimeSpan.FromSeconds(TimeLimitSeconds));
        // This deadline ends the wait after five seconds even if the request has not reported its
        // own timeout by then. The using declaration disposes of the request on either way out.
        float deadline = Time.RealNow + TimeLimitSeconds;
        yield return Wait.Until(() => request.IsDone || Time.RealNow >= deadline);
        // A late or failed request does not raise ConfigurationFinished, so code that waits for
        // the outcome has to watch isConfigSet.
        if (!request.IsDone || request.Error is not null)
        {
            Use(null);
            yield break;
        }

        // Only text that parses is cached. A bad answer thus leaves the earlier cache in place,
        // and Use(null) can still fall back to it.
        var downloaded = AgeTagConfig.TryParse(request.Text);
        if (downloaded is not null)
            WriteCache(request.Text);
        // Comes before the event, so that its handlers already read the new configuration.
        Use(downloaded);
        ConfigurationFinished?.Invoke(downloaded is not null);
    }

    private static void Use(AgeTagConfig? downloaded)
    {
        // The cache is read only when there is no download, and the last operand keeps the result
        // from being null.
        currentConfig = downloaded ?? ReadCache() ?? AgeTagConfig.BuiltIn();
        isConfigSet = true;
    }

    private static AgeTagConfig? ReadCache()
    {
        // Something other than a file at this path is reported and left alone. A missing file
        // passes this check and ends in the silent catch below, as is normal before the first
        // download.
        EntryKind kind = FileEntry.KindOf(CachePath);
        if (!FileEntry.HoldsAFileOrNothing(kind))
        {
            Log.Warning($"{GetTag()}{CachePath} is {FileEntry.Describe(kind)}, so it is left as it is.");
            return null;
        }

        try
        {
            // StreamReader decodes UTF-8, which is what WriteCache stores. Text that no longer
            // parses gives null, just like a missing file.
            using var reader = new StreamReader(new MemoryStream(DataFolderFile.ReadAll(CachePath, SizeLimits[CacheName])));
            return AgeTagConfig.TryParse(reader.ReadToEnd());
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{GetTag()}Can't read {CachePath}: {error.Message}");
            return null;
        }
    }

    private static void WriteCache(string text)
    {
        // Skipping the write costs only the cache: the downloaded configuration is still used in
        // this run.
        if (!Preferences.MayWriteIntoFolder)
            return;
        try
        {
            // The cache lies in a subfolder of the data folder, which has to exist before the file
            // is written.
            DataFolderFile.EnsureFolder(Path.GetDirectoryName(CachePath)!);
            DataFolderFile.Replace(CachePath, Encoding.UTF8.GetBytes(text), SizeLimits[CacheName]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{GetTag()}Can't write {CachePath}: {error.Message}");
        }
    }
}
