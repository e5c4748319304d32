namespace Vantor.Game.Profile;

/// <summary>
/// The binding of a cloud key-value store that this platform lacks: writes go nowhere, reads come from the preferences.
/// Its first call makes sure that a receiver for the store's messages exists.
/// </summary>
public static class iCloudBinding
{
    public const string ListenerName = "iCloudEventListener";

    private static bool hasReceiver;

    public static void Init() => EnsureReceiver();

    public static void SetInt(string key, int value) => EnsureReceiver();

    public static void SetFloat(string key, float value) => EnsureReceiver();

    public static void SetString(string key, string value) => EnsureReceiver();

    public static void DeleteKey(string key) => EnsureReceiver();

    public static void DeleteAll() => EnsureReceiver();

    public static void Save() => EnsureReceiver();

    /// <summary>Would ask the player whether to keep the career in the cloud; the answer comes through the receiver.</summary>
    public static void UseICloudPrompt() => EnsureReceiver();

    public static bool HasKey(string key)
    {
        EnsureReceiver();
        return Preferences.Has(key);
    }

    public static int GetInt(string key, int defaultValue)
    {
        EnsureReceiver();
        return Preferences.GetInt(key, defaultValue);
    }

    public static float GetFloat(string key, float defaultValue)
    {
        EnsureReceiver();
        return Preferences.GetFloat(key, defaultValue);
    }

    public static string GetString(string key, string defaultValue)
    {
        EnsureReceiver();
        return Preferences.GetString(key, defaultValue);
    }

    private static void EnsureReceiver()
    {
        if (hasReceiver)
            return;
        hasReceiver = true;
        if (Stage.FindComponent<iCloudEvents>(includeInactive: true) is not null)
            return;
        var listener = new SceneObject(ListenerName);
        listener.Add<iCloudEvents>();
        listener.KeepAcrossScenes();
    }
}
