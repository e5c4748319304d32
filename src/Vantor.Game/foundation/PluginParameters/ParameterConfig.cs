/*
 * Holds plugin settings as a map of key to text that is read from JSON and written back with the
 * same serializer options. Lookups go to the one public dictionary, by exact key and letter case.
 * SetParams replaces that dictionary as a whole, while GetAll returns a new one that callers may
 * change freely.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Quelt.ProjectPluginParameters;

/// <summary>The plugins' settings: a flat map of texts.</summary>
public sealed class ParameterConfig
{
    /// <summary>
    /// The serializer skips fields unless IncludeFields is set, so without it the parameters field
    /// would be neither read nor written.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    public Dictionary<string, string> parameters = [];

    /// <summary>
    /// JSON that is the bare word null gives an empty config; malformed text throws JsonException.
    /// </summary>
    public static ParameterConfig FromJson(string text) => JsonSerializer.Deserialize<ParameterConfig>(text, Json) ?? new();

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <exception cref="KeyNotFoundException">The shipped file lacks the key.</exception>
    public string Get(string key) =>
        TryGet(key, out var value) ? value : throw new KeyNotFoundException($"The plugin parameters have no \"{key}\".");

    public bool Has(string key) => parameters.ContainsKey(key);

    public bool TryGet(string key, [NotNullWhen(true)] out string? result) => parameters.TryGetValue(key, out result);

    /// <summary>The entries whose key passes the test; none without a test.</summary>
    public Dictionary<string, string> GetAll(Func<string, bool>? predicate) =>
        predicate is null ? [] : parameters.Where(entry => predicate(entry.Key)).ToDictionary();

    /// <summary>
    /// Keeps the caller's dictionary itself, so later changes to that map show up in lookups here.
    /// </summary>
    public void SetParams(Dictionary<string, string> map) => parameters = map;

    public string GetDebugString() => string.Concat(parameters.Select(entry => $"\t{entry.Key}: {entry.Value}\n"));
}
