/*
 * Chooses ad rules in two steps and answers the game's questions from the result. RefreshSubConfig
 * picks a country group by locale, then the first subconfig in it whose required counters hold, or
 * else the group's default. The choice is kept in currentSubConfig, which the queries read without
 * choosing anew, so a change of locale, config or counters shows only after another refresh.
 * RefreshConfig swaps the document but does not refresh the rules itself.
 */
namespace Quelt.Ads.Internal;

/// <summary>Applies the ad configuration: it chooses the rules for this player, and answers what they allow.</summary>
public sealed partial class AdConfigHandler : Component
{
    private const string LogTag = "[AdConfigHandler] ";
    /// <summary>
    /// Index of the hyphen in a locale such as "en-US", so the region is cut out as "-US", hyphen
    /// included.
    /// </summary>
    private const int RegionStart = 2;

    public string currentLocale = "";

    /// <summary>From now on counters are held against their second threshold.</summary>
    public bool firstGameInterstitialShown;

    public AdConfigDownloader downloader { get; private set; } = null!;

    public AdConfig config { get; private set; } = null!;

    public AdConfig.CountryGroup? currentCountryGroup { get; private set; }

    public AdConfig.SubConfig? currentSubConfig { get; private set; }

    /// <summary>
    /// Init runs before currentConfig is read, so the handler has a document to work with before
    /// any download is started.
    /// </summary>
    public static AdConfigHandler Create(SceneObject parent)
    {
        var handler = CreationHelper.SpawnScriptInstance<AdConfigHandler>(parent);
        handler.downloader = AdConfigDownloader.Create(parent);
        handler.downloader.Init();
        handler.config = handler.downloader.currentConfig;
        return handler;
    }

    public static bool IsConditionSatisfied(int lh, string op, int rh)
    {
        bool? holds = op switch
        {
            ">" => lh > rh,
            ">=" => lh >= rh,
            "<=" => lh <= rh,
            "==" => lh == rh,
            "!=" => lh != rh,
            "<" => lh < rh,
            _ => null,
        };
        // An unknown operator is logged and counts as not satisfied, so a misspelt condition
        // blocks its subconfig or ad.
        if (holds is null)
            Logger.LogError(LogTag, $"Unsupported op: {op}");
        return holds == true;
    }

    public void SetConfigUrl(string url) => downloader.configUrl = url;

    public void StartDownloader() => downloader.StartDownloadNewConfig();

    public bool IsConfigDownloaded() => downloader.IsFinished;

    /// <summary>
    /// Takes the downloader's final document. One that has no rules for this player now is kept all the same: its rules
    /// may apply once the counters have grown, and its address gives the next download.
    /// </summary>
    public void RefreshConfig() => config = downloader.currentConfig;

    public void RefreshSubConfig()
    {
        currentCountryGroup = GetBestCountryGroup(currentLocale);
        if (currentCountryGroup is null)
        {
            Logger.LogError(LogTag, $"Subconfig refresh error: Unsupported country and no fallback: {currentLocale}");
            return;
        }

        currentSubConfig = GetBestSubconfig(currentCountryGroup);
        if (currentSubConfig is null)
            return;
        // The rules just chosen may name counters that do not exist yet. They were checked for
        // scope clashes during the choice, so creating them here does not meet one.
        CreateMissingCounters(currentSubConfig);
        bool isDefault = currentSubConfig == currentCountryGroup.defaultConfig;
        Logger.Log(LogTag, "Subconfig refresh finished: " + (isDefault ? "Using default" : "Using specific"));
    }

    /// <summary>The first group that lists the whole locale, else the first that lists its region or all countries.</summary>
    public AdConfig.CountryGroup? GetBestCountryGroup(string locale)
    {
        // Checks for five characters with a hyphen in the middle, not for letters or case. Other
        // locales can match only a group for all countries.
        if (locale is not [_, _, '-', _, _])
        {
            Logger.LogWarning(LogTag, $"User locale is not in a correct format: {locale} (expecting xx-XX)");
            return FirstGroupListing(entry => entry == AdConfig.AllCountries);
        }

        string region = locale[RegionStart..];
        // The exact search goes through all groups before the looser one starts. With groups
        // "de-US" and then "en-US", the locale "en-US" gets the second, while "fr-US" gets the
        // first by its region. In the looser search the order of groups decides, so an
        // all-countries group placed early wins over a later regional one.
        return FirstGroupListing(entry => entry == locale)
            ?? FirstGroupListing(entry => entry == AdConfig.AllCountries || entry.EndsWith(region, StringComparison.Ordinal));
    }

    /// <summary>
    /// The order of subconfigs is their priority. The default need not meet its required counters,
    /// but its counters must still agree in scope with the stored ones; otherwise the result is
    /// null and no rules apply.
    /// </summary>
    public AdConfig.SubConfig? GetBestSubconfig(AdConfig.CountryGroup group)
    {
        if (group.subconfigs.Find(Qualifies) is { } candidate)
            return candidate;
        if (group.defaultConfig is { } fallback && FitsStoredCounters(fallback, "Skipping default config"))
            return fallback;
        string lacking = group.defaultConfig is null ? "default" : "valid default";
        Logger.LogError(LogTag, $"Subconfig refresh error: No matching subconfig and no {lacking} for country: {currentLocale}");
        return null;
    }

    public bool IsConfigReady() => currentSubConfig is not null;

    public bool IsEntryInterstitialEnabled() => currentSubConfig is { entryEnabled: true };

    public bool AreAnyIngameInterstitialsActive() => currentSubConfig is { showTriggers.Length: > 0 };

    public bool IsIngameInterstitialActive(string trigger) =>
        currentSubConfig is not null && Array.IndexOf(currentSubConfig.showTriggers, trigger) >= 0;

    public bool IsCounterSatisfied(AdConfig.Counter counter) =>
        IsConditionSatisfied(GetCounterValue(counter.name), counter.comparison, ThresholdOf(counter));

    /// <summary>
    /// Disabled counters are left out, and rules with no enabled counters are satisfied at once.
    /// Without rules the answer is false.
    /// </summary>
    public bool AreAllCountersSatisfied() =>
        currentSubConfig is not null && currentSubConfig.counters.Where(counter => counter.enabled).All(IsCounterSatisfied);

    public bool CanShowIngameInterstitial(string trigger) => IsIngameInterstitialActive(trigger) && AreAllCountersSatisfied();

    /// <summary>
    /// With firstCounter 5 and counter 3, a "&gt;=" condition needs 5 before the first ingame
    /// interstitial and 3 afterwards.
    /// </summary>
    private int ThresholdOf(AdConfig.Counter counter) => firstGameInterstitialShown ? counter.counter : counter.firstCounter;

    private AdConfig.CountryGroup? FirstGroupListing(Predicate<string> match) =>
        config.countryGroups.Find(group => group.countries.Exists(match));

    /// <summary>
    /// The scope check comes last, so its warnings appear just for candidates whose conditions
    /// hold.
    /// </summary>
    private bool Qualifies(AdConfig.SubConfig candidate) =>
        candidate.requiredCounters.All(
            need => IsConditionSatisfied(GetCounterValue(need.counterName), need.condition, need.value))
        && FitsStoredCounters(candidate, "Skipping config");

    /// <summary>
    /// A counter clashes when it is stored with the other scope, for example as lasting while the
    /// rules call it session-only. Disabled counters are checked too. All clashes are gathered
    /// first, so that each gets its own warning.
    /// </summary>
    private bool FitsStoredCounters(AdConfig.SubConfig subconfig, string consequence)
    {
        var clashes =
            subconfig.counters.FindAll(counter => !counterStatus.CounterExistsOrCanBeCreated(counter.name, counter.sessionOnly));
        foreach (var counter in clashes)
        {
            Logger.LogWarning(LogTag, $"{consequence}: Defined counter ({counter.name} session: {counter.sessionOnly} )"
                + $" is invalid with saved state: {counterStatus.GetCounter(counter.name, createNewIfNotFound: false)}");
        }

        return clashes.Count == 0;
    }
}
