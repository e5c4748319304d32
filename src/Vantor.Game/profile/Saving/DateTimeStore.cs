using System.Globalization;

namespace Vantor.Game.Profile;

/// <summary>The clock that timers start from: it never shows an earlier time than it has shown before.</summary>
public static class DateTimeStore
{
    public const string PrefsKey = "DTS";

    private static DateTime lastTime;
    private static bool loaded;

    public static DateTime Now
    {
        get
        {
            if (!loaded)
                Load();
            DateTime deviceTime = Clock.Now;
            if (deviceTime > lastTime)
            {
                lastTime = deviceTime;
                Save();
            }

            return lastTime;
        }
    }

    public static void Init() => Load();

    public static void Load()
    {
        loaded = true;

        // With nothing stored the next reading takes the device's time, and stores it.
        lastTime = DateTime.MinValue;
        string text = Preferences.GetString(PrefsKey);
        if (text.Length > 0)
            DamagedRecords.TryRead(PrefsKey, text, ticks => lastTime = new DateTime(RecordText.ToLong(ticks)));
    }

    public static void Save() => Preferences.SetString(PrefsKey, lastTime.Ticks.ToString(CultureInfo.InvariantCulture));
}
