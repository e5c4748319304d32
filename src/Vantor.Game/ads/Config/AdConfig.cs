using System.Text.Json;

namespace Quelt.Ads.Internal;

/// <summary>The rule book of ads: for each group of countries, when an interstitial may be shown.</summary>
public sealed class AdConfig
{
    /// <summary>Stands for every locale in a group's countries.</summary>
    public const string AllCountries = "all";

    public string? id;

    /// <summary>Where this document's successor is downloaded from.</summary>
    public string? remoteConfigUrl;
    public string? mediationSwitch;
    public int[] appVersionNoAds = [];
    public string? maxAdContentRating;

    // How many seconds start-up waits for the download, the first interstitial and the caller's counter storage.
    public int remoteTimeout = 5;
    public int snrTimeout = 5;
    public int customPrefsTimeout = 60;

    public List<CountryGroup> countryGroups = [];

    /// <exception cref="JsonException">The text is not a document that can be followed.</exception>
    public static AdConfig FromJson(string text) =>
        JsonSerializer.Deserialize(text, AdsJson.Default.AdConfig) is { } config && config.countryGroups.All(IsSound)
            ? config
            : throw new JsonException("An entry is null, or a counter has no name or the wrong scope.");

    public string ToJson(bool pretty) => pretty
        ? JsonSerializer.Serialize(this, new AdsJson(new(AdsJson.Default.Options) { WriteIndented = true }).AdConfig)
        : JsonSerializer.Serialize(this, AdsJson.Default.AdConfig);

    public bool HasConfigUrl() => !string.IsNullOrEmpty(remoteConfigUrl);

    private static bool IsSound(CountryGroup? group) => group is not null
        && !group.countries.Contains(null!)
        && group.subconfigs.All(IsSound)
        && (group.defaultConfig is null || IsSound(group.defaultConfig));

    // The framework counts launches under "session", so that counter can't be one that each launch resets.
    private static bool IsSound(SubConfig? subconfig) => subconfig is not null
        && !subconfig.requiredCounters.Contains(null!)
        && subconfig.counters.All(counter =>
            counter is { name.Length: > 0 } and not { name: AdConfigHandler.SessionCounterName, sessionOnly: true });

    /// <summary>The rules for some locales ("de-DE"), regions ("-DE") or all; the first subconfig that qualifies holds.</summary>
    public sealed class CountryGroup
    {
        public List<string> countries = [AllCountries];
        public List<SubConfig> subconfigs = [];
        public SubConfig? defaultConfig = new();
    }

    /// <summary>One set of rules, with the conditions under which it applies.</summary>
    public sealed class SubConfig
    {
        public List<SubConfigCondition> requiredCounters = [];
        public bool entryEnabled;
        public string[] showTriggers = [];
        public List<Counter> counters = [];
    }

    /// <summary>A comparison of a counter's value with a number.</summary>
    public sealed class SubConfigCondition
    {
        public string counterName = "new";
        public int value;
        public string condition = ">=";

        public override string ToString() => $"{counterName}{condition}{value}";
    }

    /// <summary>A count of triggers that has to pass its threshold before an in-game interstitial.</summary>
    public sealed class Counter
    {
        public bool enabled = true;
        public string name = "";
        public string[] triggers = [];

        /// <summary>The threshold until the run's first in-game interstitial; <see cref="counter"/> from then on.</summary>
        public int firstCounter;
        public int counter;
        public bool resetOnShow;
        public bool resetOnEntryShow;
        public bool sessionOnly;
        public string comparison = ">=";
        public bool decrementedByRewardedVideo;
    }
}
