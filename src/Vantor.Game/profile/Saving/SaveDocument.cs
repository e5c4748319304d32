using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Vantor.Game.Profile;

/// <summary>The stored form of the save: one JSON object whose members are all strings.</summary>
public static class SaveDocument
{
    /// <summary>Every record that the game writes into the document, from the types that own them.</summary>
    public static IReadOnlyList<SavedRecord> Records { get; } =
    [
        SaveManager.SavedRecord,
        .. PlayerData.SavedRecords,
        .. ProfileData.SavedRecords,
        .. PlayerCar.SavedRecords,
        .. CarManager.SavedRecords,
        .. RaceManager.SavedRecords,
        .. StoreManager.SavedRecords,
        .. TutorialManager.SavedRecords,
        .. AchievementManager.SavedRecords,
        .. PromotionManager.SavedRecords,
        VersusManager.SavedRecord,
        .. DailyCalendarPane.SavedRecords,
        OneTimeNewCarsPopupController.SavedRecord,
        .. GameSessionInfo.SavedRecords,
        Global.SavedRecord,
        GameData.SavedRecord,
        PopupLevel.SavedRecord,
    ];

    /// <summary>
    /// Why a copy of the preferences holds a save that the game could not read whole: a document that is not one, or a
    /// record of it that its owner could not read. Null when it reads whole, or holds no save.
    /// </summary>
    public static string? DamageOf(IReadOnlyDictionary<string, object> preferences)
    {
        if (!preferences.TryGetValue(SaveManager.PrefsKey, out object? value))
            return null;
        return value is string text ? DamageOf(text) : $"The record \"{SaveManager.PrefsKey}\" is not a text.";
    }

    /// <summary>
    /// Why a save, in its stored form, can't be read whole: it is not a document, or a record of it can't be read by its
    /// owner. Null when it reads whole, or is empty, which is no save.
    /// </summary>
    public static string? DamageOf(string text)
    {
        if (text.Length == 0)
            return null;

        var records = new Dictionary<string, string>();
        if (ReadFailure(SaveManager.PrefsKey, text, json => ReadInto(records, json)) is { } damage)
            return damage;
        foreach (var (key, record) in records)
        {
            if (RecordOf(key) is { } owned && ReadFailure(key, record, text => ReadWhole(owned, key, text, records)) is { } recordDamage)
                return recordDamage;
        }

        return null;
    }

    /// <summary>The declaration of the record under that key; null for one that the game does not write.</summary>
    public static SavedRecord? RecordOf(string key)
    {
        foreach (SavedRecord record in Records)
        {
            if (record.Names(key))
                return record;
        }

        return null;
    }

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

    private static void ReadWhole(SavedRecord record, string key, string text, IReadOnlyDictionary<string, string> records)
    {
        record.ReadUnder(key, text);
        record.ReadAmong?.Invoke(text, records);
    }

    private static string? ReadFailure(string key, string text, Action<string> read)
    {
        try
        {
            read(text);
            return null;
        }
        catch (Exception error) when (DamagedRecords.IsCausedByBadText(error))
        {
            return $"The record \"{key}\" is damaged: {error.Message}";
        }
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
            // A null is no text either: the game writes none, and reading it as an absent record would start that record
            // afresh.
            if (json.TokenType == JsonTokenType.String)
                records[key] = json.GetString()!;
            else
                keyWithoutText = key;
            json.Skip();
        }

        if (keyWithoutText is not null)
            throw new FormatException($"\"{keyWithoutText}\" is not a string.");
    }
}
