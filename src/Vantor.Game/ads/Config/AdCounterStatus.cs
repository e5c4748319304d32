/*
 * Holds counters by name, with their scope, and turns them to and from JSON. Changes go through
 * Require, which finds a counter or adds a lasting one at 0; EnsureCounterCreated is the way to
 * add a session-only one. A counter's scope is meant to stay fixed once it exists, and
 * CounterExistsOrCanBeCreated is the test for that. Nothing here saves: the caller stores the
 * result of ToJson.
 */
using System.Text.Json;

namespace Quelt.Ads.Internal;

/// <summary>
/// The values of the pacing counters. Changing one that does not exist creates it, as one that outlasts the run.
/// </summary>
public sealed class AdCounterStatus
{
    private const string LogTag = "[AdCounterStatus] ";

    /// <summary>
    /// The key repeats the counter's own name; Require sets both together.
    /// </summary>
    public Dictionary<string, AdCounter> counters = [];

    /// <summary>Null for no text.</summary>
    /// <exception cref="JsonException">The text is not a set of counters.</exception>
    public static AdCounterStatus? FromJson(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var status = JsonSerializer.Deserialize(text, AdsJson.Default.AdCounterStatus);
        // Valid JSON can still be unusable: the text "null" gives no status, and an entry may be
        // null. The launch counter must be lasting, or EnsureCounterCreated would throw when the
        // launch is counted.
        if (status is null || status.counters.ContainsValue(null!)
            || !status.CounterExistsOrCanBeCreated(AdConfigHandler.SessionCounterName, sessionOnly: false))
        {
            throw new JsonException("A counter is null or has the wrong scope.");
        }

        return status;
    }

    public string ToJson() => JsonSerializer.Serialize(this, AdsJson.Default.AdCounterStatus);

    public bool CounterExists(string name) => counters.ContainsKey(name);

    /// <summary>
    /// True for an unknown name with either scope. If "wins" is stored as lasting, it is true for
    /// lasting and false for session-only.
    /// </summary>
    public bool CounterExistsOrCanBeCreated(string name, bool sessionOnly) =>
        !counters.TryGetValue(name, out var counter) || counter.sessionOnly == sessionOnly;

    public AdCounter? GetCounter(string name, bool createNewIfNotFound) =>
        createNewIfNotFound ? Require(name) : counters.GetValueOrDefault(name);

    public void EnsureCounterCreated(string name, bool sessionOnly)
    {
        if (!CounterExistsOrCanBeCreated(name, sessionOnly))
        {
            throw new InvalidOperationException(
                $"Ad config exception! Attempting to change scope of a counter: {name} from {!sessionOnly} to {sessionOnly}");
        }

        // Past the check above, this changes the scope of a newly made counter only; an existing
        // one already has the same value.
        Require(name).sessionOnly = sessionOnly;
    }

    /// <summary>
    /// Unlike a lookup with GetCounter and no creation, this read adds the counter if it is
    /// missing.
    /// </summary>
    public int GetCounterValue(string name) => Require(name).value;

    public void SetCounterValue(string name, int value) => Require(name).value = value;

    public void IncrementCounter(string name, int amount) => Require(name).value += amount;

    public void DecrementCounter(string name, int amount) => Require(name).value -= amount;

    public void ResetCounter(string name) => SetCounterValue(name, 0);

    /// <summary>
    /// Zeroes the values but keeps the entries, so names and scopes stay known.
    /// </summary>
    public void ResetAllSessionCounters()
    {
        foreach (AdCounter counter in counters.Values.Where(counter => counter.sessionOnly))
            counter.value = 0;
    }

    public int GetCounterCount() => counters.Count;

    public string[] GetAllCounterNames() => [.. counters.Keys];

    public bool HasAnyCounters() => counters.Count > 0;

    /// <summary>A status that shares this one's lasting counters.</summary>
    public AdCounterStatus GetCloneWithLifetimeValues() =>
        new() { counters = counters.Where(entry => !entry.Value.sessionOnly).ToDictionary() };

    /// <summary>
    /// Takes over values, not scopes. A name missing here is created as lasting, and counters that
    /// the other status lacks keep their values.
    /// </summary>
    public void SetValuesFrom(AdCounterStatus other)
    {
        foreach (var (name, counter) in other.counters)
            SetCounterValue(name, counter.value);
    }

    public string GetDebugString() => string.Concat(counters.Values.Select(counter => $"{counter}\n"));

    private AdCounter Require(string name)
    {
        if (counters.TryGetValue(name, out var counter))
            return counter;
        Logger.Log(LogTag, $"Creating counter: {name}");
        return counters[name] = new AdCounter { name = name };
    }

    /// <summary>One counter; a session-only one starts from 0 at each launch.</summary>
    public sealed class AdCounter
    {
        public string name = "";
        public int value;
        public bool sessionOnly;

        public override string ToString() => $"[AdCounter: name={name}, value={value}, sessionOnly={sessionOnly}]";
    }
}
