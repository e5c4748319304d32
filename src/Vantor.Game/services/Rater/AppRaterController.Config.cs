/*
 * Loads the rater's settings, first from the shipped parameters and then, if one arrives, from a
 * downloaded configuration. LoadInitialValues must come before DownloadConfig unless an override
 * address is set, because it supplies the address. The answer goes to SetConfig, which checks it
 * and passes it, or the shipped values again, to LoadValues. The results stay in static fields,
 * and the list of required keys grows as conditions are loaded.
 */
using System.Text.Json;
using Quelt.ProjectPluginParameters;

namespace Quelt.Rater.Controller;

public static partial class AppRaterController
{
    private const string KeyPrefix = "apprater_";
    private const string ConditionMark = "_cond_";

    // The download manager gives up sooner; this only ends a request that it has stopped watching.
    private static readonly TimeSpan RequestLimit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Each condition's key with its target as a bool, an int or text, as ToTarget reads it.
    /// </summary>
    private static readonly Dictionary<string, object> targetValues = [];
    /// <summary>
    /// A download is refused if one of these is missing or empty. LoadValues adds each condition it
    /// meets, so a shipped condition must be in the download too.
    /// </summary>
    private static readonly List<string> requiredKeys =
    [
        "apprater_config_id",
        "apprater_cond_gamesession",
        "apprater_cond_game_counter",
        "apprater_cond_minimum_game_balance",
        "apprater_cond_minimum_win_in_row",
        "apprater_trigger",
        "apprater_enabled",
        "apprater_config_url",
        "apprater_link",
    ];

    private static string currentConfigName = "";
    private static string raterTrigger = "";
    private static string jsonUrl = "";
    private static string jsonUrlOverride = "";
    private static bool raterEnabled = true;
    private static bool debugConfigDownloadAttempted;
    /// <summary>
    /// Null until SetConfig has judged an answer; a failed download leaves it null.
    /// </summary>
    private static bool? debugConfigValid;
    private static AnalyticsEvent? analyticsEventLater;
    private static AnalyticsEvent? analyticsEventLow;
    private static AnalyticsEvent? analyticsEventHigh;
    private static AnalyticsEvent? analyticsEventCameBackAfterHigh;

    /// <summary>Null before and during a download, false after a failed one, true once an answer came, usable or not.</summary>
    public static bool? ConfigReceived { get; private set; }

    /// <summary>The "later" answers after which the player is not asked again; 0 for no limit.</summary>
    public static int maxSkipsToDisable { get; private set; }

    public static string? ReviewUrl { get; private set; }

    public static int RaterWindowVariant { get; private set; }

    public static string? RaterFeedbackMail { get; private set; }

    public static int RateRewardSoft { get; private set; }

    public static int RateRewardHard { get; private set; }

    public static void SetConfigUrlOverride(string? address) => jsonUrlOverride = address ?? "";

    public static void LoadInitialValues() =>
        LoadValues(ParameterManager.Instance.GetAll(key => key.StartsWith(KeyPrefix, StringComparison.Ordinal)));

    /// <summary>
    /// False only when alreadyRated answers true; without that callback a download may be tried.
    /// </summary>
    public static bool ShouldTryDownloading() => alreadyRated?.Invoke() != true;

    public static void DownloadConfig()
    {
        ConfigReceived = debugConfigValid = null;
        debugConfigDownloadAttempted = true;
        string address = jsonUrlOverride.Length > 0 ? jsonUrlOverride : jsonUrl;
        // Having no address counts as a failed download, so a later retry is still possible.
        if (address.Length == 0)
            ConfigDownloadFailure("No address");
        else
            DownloadManager.GetText(PlatformServices.Web.Send(address, RequestLimit), SetConfig, ConfigDownloadFailure);
    }

    public static void RetryDownloadIfPossible()
    {
        // A refused answer has also set ConfigReceived to true, so it isn't fetched again.
        if (ConfigReceived != true && ShouldTryDownloading())
            DownloadConfig();
    }

    public static void ConfigDownloadFailure(string error) => ConfigReceived = false;

    /// <summary>Takes a downloaded configuration whole, or goes back to the shipped one.</summary>
    public static void SetConfig(string json)
    {
        ConfigReceived = true;
        var values = TryParse(json);
        // Extra keys do no harm. Text that isn't valid JSON gives null values, refused before any
        // key is looked up.
        debugConfigValid = values is not null && requiredKeys.All(key => !string.IsNullOrEmpty(values.GetValueOrDefault(key)));
        if (debugConfigValid == true)
            LoadValues(values!);
        else
            LoadInitialValues();
    }

    public static void LoadValues(IReadOnlyDictionary<string, string> values)
    {
        foreach (var (key, text) in values.Where(entry => entry.Key.Contains(ConditionMark)))
        {
            if (!requiredKeys.Contains(key))
                requiredKeys.Add(key);
            targetValues[key] = ToTarget(text);
        }

        currentConfigName = Text("config_id");
        raterTrigger = Text("trigger");
        jsonUrl = Text("config_url");
        // Just these two spellings enable the rater; "True", "yes" or a missing key turn it off.
        raterEnabled = Text("enabled") is "true" or "YES";
        ReviewUrl = Text("link");
        maxSkipsToDisable = Number("not_now_never_show");
        RaterWindowVariant = Number("kind");
        RateRewardSoft = Number("reward_soft");
        RateRewardHard = Number("reward_hard");
        // The mail address outlives a load without this key, while the fields around it fall back
        // to empty, 0 or null.
        RaterFeedbackMail = values.GetValueOrDefault(KeyPrefix + "mail") ?? RaterFeedbackMail;
        analyticsEventLater = Pair("analytics_later");
        analyticsEventLow = Pair("analytics_1-3");
        analyticsEventHigh = Pair("analytics_4-5");
        analyticsEventCameBackAfterHigh = Pair("analytics_back-4-5");

        string Text(string name) => values.GetValueOrDefault(KeyPrefix + name) ?? "";

        int Number(string name) => Helper.TryParseNullableInt(Text(name)) ?? 0;

        // "rate|later" gives the pair rate and later, parts after the second are ignored, and text
        // without a bar gives null.
        AnalyticsEvent? Pair(string name) =>
            Text(name).Split('|') is [var category, var action, ..] ? new(category, action) : null;
    }

    /// <summary>
    /// "12" becomes the number 12, and "True" stays text, since only the lower-case words become
    /// bools. The cast gives the int and the text a common type.
    /// </summary>
    private static object ToTarget(string text) => text switch
    {
        "true" => true,
        "false" => false,
        _ => (object?)Helper.TryParseNullableInt(text) ?? text,
    };

    private static Dictionary<string, string>? TryParse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, ServicesJson.Default.FlatObject);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
