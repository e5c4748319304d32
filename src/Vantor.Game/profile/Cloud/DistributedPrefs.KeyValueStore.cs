using System.Text.Json;

namespace Vantor.Game.Profile;

// The permission prompt and the save conflicts of a cloud key-value store. This platform has none, so neither comes up:
// they listen to the store's receiver, which hears nothing here.
public static partial class DistributedPrefs
{
    public const string PrefsKey = "DiPre";
    public const string ConflictPrefsKey = "SaveConflict";

    /// <summary>A conflicting cloud save that waits for the player's decision.</summary>
    public static string? pendingSave;

    private static State state;
    private static Action? onPermissionReceived;

    public enum State
    {
        NotAsked,
        Asked,
        NotAllowed,
        Allowed,
    }

#pragma warning disable CS0067 // Only a platform with a cloud key-value store raises it.
    public static event EventExtensions.EventDelegate? SaveConflictEvent;
#pragma warning restore CS0067

    public static bool Asked => state != State.NotAsked;

    public static bool Allowed => state == State.Allowed;

    public static void Init()
    {
        state = (State)Preferences.GetInt(PrefsKey);
        useDistributedStorage = true;
        pendingSave = StoredConflict();
        iCloudEvents.changedKeysEvent -= SaveConflictDetected;
        iCloudEvents.changedKeysEvent += SaveConflictDetected;
        iCloudBinding.Init();
    }

    // The cloud key-value store's own values; nothing in the game keeps any there.
    public static void SetInt(string key, int value) => iCloudBinding.SetInt(key, value);

    public static void SetFloat(string key, float value) => iCloudBinding.SetFloat(key, value);

    public static void DeleteKey(string key) => iCloudBinding.DeleteKey(key);

    public static void DeleteAll() => iCloudBinding.DeleteAll();

    public static bool HasKey(string key) => iCloudBinding.HasKey(key);

    public static int GetInt(string key, int defaultValue) => iCloudBinding.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => iCloudBinding.GetFloat(key, defaultValue);

    public static bool CanAsk() => false;

    public static void AskForPermission(Action? callback)
    {
        iCloudEvents.useICloudResponse += PermissionResponse;
        onPermissionReceived = callback;
        iCloudBinding.UseICloudPrompt();
        state = State.Asked;
    }

    public static void PermissionResponse(bool useiCloud)
    {
        iCloudEvents.useICloudResponse -= PermissionResponse;
        state = useiCloud ? State.Allowed : State.NotAllowed;
        if (useiCloud)
        {
            useDistributedStorage = true;
            iCloudBinding.Init();
        }

        Preferences.SetInt(PrefsKey, (int)state);
        Save();
        onPermissionReceived?.Invoke();
    }

    public static void SaveConflictDetected(string? text)
    {
        if (string.IsNullOrEmpty(text) || SavedUnderMain(text) is null or JsonValueKind.Null)
            return;
        pendingSave = text;
        Preferences.SetString(ConflictPrefsKey, text);
        Save();
    }

    public static bool SaveConflictExists() => !string.IsNullOrEmpty(pendingSave);

    public static void ClearSaveConflict()
    {
        pendingSave = null;
        Preferences.Delete(ConflictPrefsKey);
    }

    /// <summary>
    /// The save that the pending conflict holds under "Main", in the save store's own form; null when that is no object
    /// of texts, or an empty one.
    /// </summary>
    public static string? PendingSaveDocument()
    {
        if (string.IsNullOrEmpty(pendingSave))
            return null;
        try
        {
            using var json = JsonDocument.Parse(pendingSave);
            if (json.RootElement.ValueKind != JsonValueKind.Object
                || !json.RootElement.TryGetProperty(SaveManager.PrefsKey, out var save)
                || save.ValueKind != JsonValueKind.Object)
                return null;
            var records = new Dictionary<string, string>();
            foreach (var record in save.EnumerateObject())
            {
                if (record.Value.ValueKind == JsonValueKind.String)
                    records[record.Name] = record.Value.GetString()!;
                else if (record.Value.ValueKind != JsonValueKind.Null)
                    return null;
            }

            return records.Count > 0 ? SaveDocument.Write(records) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether the text holds a save under "Main" that the conflict window can offer: an object.</summary>
    public static bool OffersSave(string? text) => SavedUnderMain(text) == JsonValueKind.Object;

    /// <summary>
    /// The stored conflict, unless it offers no save: such a text is kept among the damaged records and cleared, so that
    /// it no longer takes the hub's prompt at every visit.
    /// </summary>
    private static string StoredConflict()
    {
        string text = Preferences.GetString(ConflictPrefsKey);
        if (text.Length == 0 || OffersSave(text))
            return text;
        DamagedRecords.SetAside(ConflictPrefsKey, text, "It offers no save under \"Main\".");
        Preferences.Delete(ConflictPrefsKey);
        return "";
    }

    /// <summary>What the text holds under "Main"; null when it is no JSON object with that member.</summary>
    private static JsonValueKind? SavedUnderMain(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            using var json = JsonDocument.Parse(text);
            return json.RootElement.ValueKind == JsonValueKind.Object
                && json.RootElement.TryGetProperty(SaveManager.PrefsKey, out var save) ? save.ValueKind : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
