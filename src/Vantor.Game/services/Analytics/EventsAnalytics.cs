/*
 * Collects the parameters of one event and hands them to two services in different forms.
 * AddParameter runs first, then SendAll passes the event to the engine's service and to Firebase.
 * The engine's service gets the dictionary itself, nulls included, while Firebase gets a filtered
 * and converted sequence.
 */
using System.Globalization;

namespace Vantor.Game.Services;

/// <summary>One analytics event. Its name reaches every service that it is sent to; its parameters, the chosen ones.</summary>
public sealed class EventsAnalytics(
    string eventName, EventsAnalytics.PlatformType sendParametersPlatform = EventsAnalytics.PlatformType.AllAnalytics)
{
    private readonly OrderedDictionary<string, object?> parameters = [];

    public enum PlatformType
    {
        EngineAnalytics,
        FirebaseAnalytics,
        AllAnalytics,
    }

    /// <summary>
    /// Throws on a name that was already added.
    /// </summary>
    public void AddParameter(string name, object? value) => parameters.Add(name, value);

    public void SendAll()
    {
        SendEngineAnalytics();
        SendFirabase();
    }

    public void SendEngineAnalytics() => PlatformServices.EngineAnalytics.LogEvent(
        eventName, sendParametersPlatform == PlatformType.FirebaseAnalytics ? null : parameters);

    public void SendFirabase() => PlatformServices.FirebaseAnalytics.LogEvent(
        eventName, sendParametersPlatform == PlatformType.EngineAnalytics ? [] : FirebaseParameters());

    /// <summary>
    /// 3 becomes 3L and 0.5f becomes 0.5d; other types, bool and double among them, go as
    /// culture-independent text, so true arrives as "True".
    /// </summary>
    private static object Widened(object value) => value switch
    {
        int whole => (long)whole,
        float real => (double)real,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private IEnumerable<KeyValuePair<string, object?>> FirebaseParameters()
    {
        foreach (var (name, value) in parameters)
        {
            if (value is not null)
                yield return new(name, Widened(value));
        }
    }
}
