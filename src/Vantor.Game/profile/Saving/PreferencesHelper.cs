namespace Vantor.Game.Profile;

/// <summary>Reads a preference that has to lie in a range.</summary>
public static class PreferencesHelper
{
    public static int GetIntClamped(string key, int defaultValue, int min, int max) =>
        Math.Clamp(Preferences.GetInt(key, defaultValue), min, max);
}
