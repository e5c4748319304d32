using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Vantor.Game.Profile;

/// <summary>The stored form of the save: one JSON object whose members are all strings.</summary>
public static class SaveDocument
{
    /// <summary>Every record that can be read. A damaged text is set aside, and gives the records before the damage.</summary>
    public static Dictionary<string, string> Read(string text)
    {
        var records = new Dictionary<string, string>();
        DamagedRecords.TryRead(SaveManager.PrefsKey, text, json => ReadInto(records, json));
        return records;
    }

    public static string Write(IReadOnlyDictionary<string, string> records)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in records)
                json.WriteString(key, value);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void ReadInto(Dictionary<string, string> records, string text)
    {
        var json = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        if (!json.Read() || json.TokenType != JsonTokenType.StartObject)
            throw new FormatException("It is not a JSON object.");

        string? keyWithoutText = null;
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            string key = json.GetString()!;
            json.Read();
            if (json.TokenType == JsonTokenType.String)
                records[key] = json.GetString()!;
            else if (json.TokenType != JsonTokenType.Null)
                keyWithoutText = key;
            json.Skip();
        }

        if (keyWithoutText is not null)
            throw new FormatException($"\"{keyWithoutText}\" is not a string.");
    }
}
