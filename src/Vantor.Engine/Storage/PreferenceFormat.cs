/*
 * Turns preferences into indented JSON and back. On writing, a value's runtime type picks its
 * section; on reading, the section decides the type it gets back. Both directions must therefore
 * agree on section names and value forms. Reading yields a whole dictionary or a JsonException,
 * not a partial result.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vantor.Engine.Storage;

/// <summary>The preferences as JSON: one object each for whole numbers, floats and strings.</summary>
internal static class PreferenceFormat
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    private static readonly JsonWriterOptions Readable = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Stream stream, IReadOnlyDictionary<string, object> values)
    {
        // Disposal flushes the last buffered bytes; the stream stays open for the caller.
        using var json = new Utf8JsonWriter(stream, Readable);
        json.WriteStartObject();
        WriteSection<int>(Ints, json.WriteNumber);

        // As text, since JSON has no number for infinity.
        WriteSection<float>(Floats, (key, value) => json.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
        WriteSection<string>(Strings, json.WriteString);
        json.WriteEndObject();

        void WriteSection<T>(string name, Action<string, T> write)
        {
            // Written even when empty, because Read rejects a file that lacks a section.
            json.WriteStartObject(name);
            // Sorting makes equal values give equal text; ordinal order puts "B" before "a".
            foreach ((string key, object value) in values.Where(pair => pair.Value is T)
                .OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                write(key, (T)value);
            }

            json.WriteEndObject();
        }
    }

    /// <exception cref="JsonException">The bytes are anything but a whole preferences file.</exception>
    public static ImmutableDictionary<string, object> Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var values = ImmutableDictionary.CreateBuilder<string, object>();
        try
        {
            ReadSection(Ints, value => value.GetInt32());
            // A bare number fails in GetString, and a JSON null becomes "", which float.Parse
            // rejects; both end as a JsonException.
            ReadSection(Floats, value => float.Parse(value.GetString() ?? "", CultureInfo.InvariantCulture));
            ReadSection(Strings, value => value.GetString() ?? "");
            return values.ToImmutable();
        }
        catch (Exception exception) when (exception is InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new JsonException("It does not have the shape of a preferences file.", exception);
        }

        void ReadSection(string name, Func<JsonElement, object> read)
        {
            foreach (JsonProperty property in document.RootElement.GetProperty(name).EnumerateObject())
            {
                // The indexer replaces, so for a key in both ints and strings the string, read
                // later, wins.
                values[property.Name] = read(property.Value);
            }
        }
    }
}
