using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Quelt.Ads.Internal;

/// <summary>
/// Provides the ad configuration: the kept or shipped one at first, then a downloaded one if that comes in time.
/// </summary>
public sealed class AdConfigDownloader : Component
{
    public const string PrefsKey = "AdConfig";

    private const string ResourcePath = "AdConfig";

    // An answer that comes after the time limit, but within this, is kept for the next launch.
    private const int RequestLimitSeconds = 30;

    /// <summary>Used in place of the document's own address when it is not empty.</summary>
    public string? configUrl;

    private bool configDownloadTimedOut;
    private bool isDownloadingConfig;
    private bool hasDownloadedConfig;
    private bool remoteTimeoutStarted;

    public enum ConfigSource
    {
        Unspecified,
        Local,
        Saved,
        Remote,
    }

    public AdConfig currentConfig { get; private set; } = new();

    public ConfigSource currentConfigSource { get; private set; }

    /// <summary>No other document will come into force in this run.</summary>
    public bool IsFinished { get; private set; }

    public float RemoteTimeoutLeft { get; private set; }

    public bool IsConfigValid => currentConfigSource != ConfigSource.Unspecified;

    public static string GetTag() => "[AdConfigDownloader] ";

    public static AdConfigDownloader Create(SceneObject? parent) =>
        CreationHelper.SpawnScriptInstance<AdConfigDownloader>(parent);

    public void Init()
    {
        LoadConfig();
        if (!AdParameters.current.waitForConfigUrl)
            StartDownloadNewConfig();
    }

    public void StartDownloadNewConfig() => StartTask(Download());

    public void StartRemoteTimeout()
    {
        if (remoteTimeoutStarted)
        {
            Logger.LogWarning(GetTag(), "The remote timeout is already running");
            return;
        }

        remoteTimeoutStarted = true;
        RemoteTimeoutLeft = currentConfig.remoteTimeout;
    }

    public void MarkAsTimedOut() => IsFinished = configDownloadTimedOut = true;

    public string GetDebugString(bool verboseConfig) =>
        $"\nIs waiting for url: {AdParameters.current.waitForConfigUrl}\nUrl override: {configUrl}"
        + $"\nIs downloading config: {isDownloadingConfig}\nHas downloaded config: {hasDownloadedConfig}"
        + $"\nDownload timed out: {configDownloadTimedOut}\nCurrent config source: {currentConfigSource}"
        + $"\nIs finished: {IsFinished}\nIs valid: {IsConfigValid}"
        + (verboseConfig ? $"\n\nCurrent config:\n{currentConfig.ToJson(true)}" : $"\nCurrent config id: {currentConfig.id}");

    private static AdConfig? Parse(string text, string complaint, bool fromSettings = false)
    {
        try
        {
            return AdConfig.FromJson(text);
        }
        catch (JsonException error)
        {
            Logger.LogError(GetTag(), complaint + error.Message);
            if (fromSettings)
                ReportUnreadableSetting(error);
            return null;
        }
    }

    /// <summary>The ad document that the settings file gives in the server's place, without its comments.</summary>
    private static string? ServedBySettings()
    {
        if (PlatformServices.Settings.AdConfig is not { } document)
            return null;
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text))
            document.WriteTo(writer);
        return Encoding.UTF8.GetString(text.WrittenSpan);
    }

    // The framework's own log is silent in a release, but a mistake in the settings file must reach whoever made it.
    private static void ReportUnreadableSetting(JsonException error)
    {
        string place = error.Path is { Length: > 1 } path ? path[1..] : "";
        string reason = error.Path is null ? $": {error.Message}" : "";
        Log.Warning($"{SettingsFile.FileName}: can't read the setting adConfig{place}{reason}. The ad document stays as it was.");
    }

    private void LoadConfig()
    {
        string kept = Preferences.GetString(PrefsKey);
        if (kept.Length > 0 && DamagedRecords.TryRead(PrefsKey, kept, text => Use(AdConfig.FromJson(text), ConfigSource.Saved)))
            return;
        LoadLocalConfig();
    }

    private void LoadLocalConfig()
    {
        if (Resources.Load<string>(ResourcePath) is not { Length: > 0 } text)
            Logger.LogError(GetTag(), "There is no local config");
        else if (Parse(text, "Local config is invalid: ") is { } config)
            Use(config, ConfigSource.Local);
    }

    private void Use(AdConfig config, ConfigSource source) => (currentConfig, currentConfigSource) = (config, source);

    private IEnumerator<Wait> Download()
    {
        hasDownloadedConfig = false;
        string? served = ServedBySettings();
        string? address = string.IsNullOrEmpty(configUrl) ? currentConfig.remoteConfigUrl : configUrl;
        if (!AdHelper.IsConnected() || (served is null && string.IsNullOrEmpty(address)))
        {
            Logger.LogWarning(GetTag(), "No connection or no address, not downloading a config");
            MarkAsTimedOut();
            yield break;
        }

        configDownloadTimedOut = false;
        isDownloadingConfig = true;
        int timeLimit = currentConfig.remoteTimeout;
        var requestLimit = TimeSpan.FromSeconds(Math.Max(RequestLimitSeconds, timeLimit));
        using WebCall request = served is null ? PlatformServices.Web.Send(address, requestLimit) : WebCall.Answered(served);

        // The loader waits for this download before it loads the scene that starts the time limit. Until then the limit
        // counts from the request, so that a stalled server can't hold the start-up.
        float deadlineBeforeScene = Time.RealNow + timeLimit;
        while (!request.IsDone)
        {
            if (remoteTimeoutStarted)
                RemoteTimeoutLeft -= Time.Delta;
            if (!IsFinished && (remoteTimeoutStarted ? RemoteTimeoutLeft <= 0 : Time.RealNow >= deadlineBeforeScene))
                MarkAsTimedOut();
            yield return Wait.NextFrame;
        }

        isDownloadingConfig = false;
        TakeAnswer(request, fromSettings: served is not null);
        IsFinished = true;
    }

    private void TakeAnswer(WebCall request, bool fromSettings)
    {
        if (request.Error is not null || request.Text.Length == 0)
        {
            Logger.LogError(GetTag(), $"Error downloading config: {request.Error ?? "the answer is empty"}");
            return;
        }

        hasDownloadedConfig = true;
        if (Parse(request.Text, "Config downloaded, but it's invalid: ", fromSettings) is not { } config)
            return;
        string outcome = configDownloadTimedOut ? " after timeout, saving for next session" : ", setting as current";
        Logger.Log(GetTag(), $"Config [{config.id}] downloaded successfully{outcome}");
        if (!configDownloadTimedOut)
            Use(config, ConfigSource.Remote);
        Preferences.SetString(PrefsKey, config.ToJson(false));
    }
}
