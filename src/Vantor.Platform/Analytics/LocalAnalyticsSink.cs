/*
 * Turns each analytics event into one journal entry with its name and, if parameters were given, a
 * nested object that keeps numbers and nulls as JSON types.
 */
using System.Globalization;
using System.Text.Json;

namespace Vantor.Platform;

/// <summary>Writes each event as a line of a journal.</summary>
internal sealed class LocalAnalyticsSink(JsonLinesFile journal) : IAnalyticsSink
{
    public void LogEvent(string name, IEnumerable<KeyValuePair<string, object?>>? parameters) => journal.Append(json =>
    {
        json.WriteString("event", name);
        // Null leaves the object out, while an empty sequence writes an empty one.
        if (parameters is null)
            return;
        json.WriteStartObject("parameters");
        foreach (var (key, value) in parameters)
            WriteParameter(json, key, value);
        json.WriteEndObject();
    });

    /// <summary>
    /// JSON has no NaN or infinity, so these become text, as do booleans and other types. A float
    /// widens to double: 0.1f is written as 0.10000000149011612.
    /// </summary>
    private static void WriteParameter(Utf8JsonWriter json, string key, object? value)
    {
        if (value is null)
            json.WriteNull(key);
        else if (value is int or long)
            json.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture));
        else if ((value as double? ?? value as float?) is { } real && double.IsFinite(real))
            json.WriteNumber(key, real);
        else
            json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
    }
}
