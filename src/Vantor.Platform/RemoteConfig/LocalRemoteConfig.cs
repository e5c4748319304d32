using System.Globalization;
using System.Text.Json;

namespace Vantor.Platform;

/// <summary>
/// The defaults, overlaid from the settings file. A fetch is answered at once; offline it fails, as a real one would.
/// The last answer and the values in force are kept in the data folder, so an offline launch goes on with them.
/// </summary>
internal sealed class LocalRemoteConfig(PlatformSettings settings, string path, SizeLimit limit) : IRemoteConfig
{
    private readonly JsonStateFile<RemoteConfigState> file = new(path, StateJson.Default.RemoteConfigState, limit);
    private IReadOnlyDictionary<string, object> defaults = new Dictionary<string, object>();

    public bool DeveloperMode { get; set; }

    public IEnumerable<string> Keys => defaults.Keys;

    public void SetDefaults(IReadOnlyDictionary<string, object> values) => defaults = values;

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (!settings.Online)
            return Task.FromException(new HttpRequestException("No connection: the remote values stay as they were."));
        Dictionary<string, string> fetched = [];
        foreach (var (key, value) in settings.RemoteValues)
        {
            if (Fits(value, defaults.GetValueOrDefault(key)))
                fetched[key] = value.ToString();
            else
                Log.Warning($"{SettingsFile.FileName}: the remote value \"{key}\" is unknown or of the wrong type; ignored.");
        }

        file.State.Fetched = fetched;
        file.Save();
        return Task.CompletedTask;
    }

    public void ActivateFetched()
    {
        file.State.Active = new(file.State.Fetched);
        file.Save();
    }

    public RemoteValue GetValue(string key) => new(
        file.State.Active.GetValueOrDefault(key)
        ?? Convert.ToString(defaults.GetValueOrDefault(key), CultureInfo.InvariantCulture)!);

    private static bool Fits(JsonElement value, object? defaultValue) => defaultValue switch
    {
        bool => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        int => value.ValueKind is JsonValueKind.Number && value.TryGetInt64(out _),
        double => value.ValueKind is JsonValueKind.Number,
        string => value.ValueKind is JsonValueKind.String or JsonValueKind.Number,
        _ => false,
    };
}
