namespace Vantor.Platform;

/// <summary>Tuning values that the game's operators can change without a new build.</summary>
public interface IRemoteConfig
{
    bool DeveloperMode { get; set; }

    IEnumerable<string> Keys { get; }

    /// <summary>Gives each key the value that it has until a fetched one is activated.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> values);

    /// <summary>Asks for new values, unless the cached ones are younger than <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the values fetched last the live ones.</summary>
    void ActivateFetched();

    RemoteValue GetValue(string key);
}
