using System.Text.Json;

namespace Vantor.Game.Services;

/// <summary>Remembers the events that are to be reported only once for each install.</summary>
public sealed class AnalyticsPrefs
{
    public const string PrefsKey = "_AnalyticsPrefs";

    public List<string> sendOneTimeEvents = [];

    public static AnalyticsPrefs Load()
    {
        AnalyticsPrefs? stored = null;
        if (Preferences.GetString(PrefsKey) is { Length: > 0 } text)
            DamagedRecords.TryRead(
                PrefsKey, text, json => stored = JsonSerializer.Deserialize(json, ServicesJson.Default.AnalyticsPrefs));
        return stored is { sendOneTimeEvents: not null } ? stored : new AnalyticsPrefs();
    }

    /// <summary>False for an event that was marked as sent; <paramref name="autoSave"/> marks this one.</summary>
    public bool EventAllowed(string eventName, bool autoSave)
    {
        if (sendOneTimeEvents.Contains(eventName))
            return false;
        if (autoSave)
        {
            sendOneTimeEvents.Add(eventName);
            SavePrefs();
        }

        return true;
    }

    public void SavePrefs() =>
        Preferences.SetString(PrefsKey, JsonSerializer.Serialize(this, ServicesJson.Default.AnalyticsPrefs));
}
