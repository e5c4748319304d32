/*
 * Reads and writes go straight through to the preferences, with no copy held here, so an override
 * takes effect the next time a value is read. A getter gives the default written in it for as long
 * as its key is absent. The numeric setters only store their value, while the flags are kept as
 * the integers 0 and 1 and share one setter that also flushes.
 */
namespace Vantor.Game.DevTools;

/// <summary>Tuning values that a developer can override in the preferences. The game only reads them.</summary>
public static class DebugValue
{
    /// <summary>
    /// Goes before every key. Most keys end in the property's own name through nameof, so renaming
    /// such a property also changes its key, and an override stored under the old name is no longer
    /// found.
    /// </summary>
    private const string KeyPrefix = "DebugValue.";

    public static float angle
    {
        // The key is spelled out here with a capital, not taken from nameof. Getter and setter
        // must keep the same spelling, or a stored value would not be read back.
        get => Preferences.GetFloat(KeyPrefix + "Angle", 27.3f);
        set => Preferences.SetFloat(KeyPrefix + "Angle", value);
    }

    public static float length
    {
        get => Preferences.GetFloat(KeyPrefix + nameof(length), 11.5f);
        set => Preferences.SetFloat(KeyPrefix + nameof(length), value);
    }

    public static float powerJump
    {
        get => Preferences.GetFloat(KeyPrefix + nameof(powerJump), 7.202f);
        set => Preferences.SetFloat(KeyPrefix + nameof(powerJump), value);
    }

    public static float gravity
    {
        // The result is 0.61 both when nothing is stored and when 0.61 itself is. A caller that
        // must tell these apart uses setGravity, which looks for the key first.
        get => Preferences.GetFloat(KeyPrefix + nameof(gravity), 0.61f);
        set => Preferences.SetFloat(KeyPrefix + nameof(gravity), value);
    }

    /// <summary><see cref="gravity"/> when a developer has set it, otherwise none.</summary>
    public static float? setGravity => Preferences.Has(KeyPrefix + nameof(gravity)) ? gravity : null;

    public static float rangeY
    {
        get => Preferences.GetFloat(KeyPrefix + nameof(rangeY), 0.61f);
        set => Preferences.SetFloat(KeyPrefix + nameof(rangeY), value);
    }

    public static float speedCabin
    {
        get => Preferences.GetFloat(KeyPrefix + nameof(speedCabin), 30);
        set => Preferences.SetFloat(KeyPrefix + nameof(speedCabin), value);
    }

    /// <summary>When not 0, the number of the model that replaces every car's own.</summary>
    public static int speedCar
    {
        get => Preferences.GetInt(KeyPrefix + nameof(speedCar), 0);
        set => Preferences.SetInt(KeyPrefix + nameof(speedCar), value);
    }

    public static bool hardSpeedCar
    {
        // Only a stored 1 counts as true. An absent key gives the default 0 and so false, as does
        // any other number.
        get => Preferences.GetInt(KeyPrefix + nameof(hardSpeedCar), 0) == 1;
        set => SetFlag(KeyPrefix + nameof(hardSpeedCar), value);
    }

    public static float cameraZ
    {
        get => Preferences.GetFloat(KeyPrefix + nameof(cameraZ), -4.57f);
        set => Preferences.SetFloat(KeyPrefix + nameof(cameraZ), value);
    }

    public static float cameraZoom
    {
        get => Preferences.GetFloat(KeyPrefix + nameof(cameraZoom), 0);
        set => Preferences.SetFloat(KeyPrefix + nameof(cameraZoom), value);
    }

    public static int carId
    {
        get => Preferences.GetInt(KeyPrefix + nameof(carId), 30);
        set => Preferences.SetInt(KeyPrefix + nameof(carId), value);
    }

    public static int speedPercentage
    {
        get => Preferences.GetInt(KeyPrefix + nameof(speedPercentage), 100);
        set => Preferences.SetInt(KeyPrefix + nameof(speedPercentage), value);
    }

    public static bool globalRampSetting
    {
        get => Preferences.GetInt(KeyPrefix + nameof(globalRampSetting), 0) == 1;
        set => SetFlag(KeyPrefix + nameof(globalRampSetting), value);
    }

    public static bool randomAnimation
    {
        // The default is 1, so this flag is on until a 0 is stored, and deleting the key turns it
        // on again.
        get => Preferences.GetInt(KeyPrefix + nameof(randomAnimation), 1) == 1;
        set => SetFlag(KeyPrefix + nameof(randomAnimation), value);
    }

    public static int animation
    {
        get => Preferences.GetInt(KeyPrefix + nameof(animation), 1);
        set => Preferences.SetInt(KeyPrefix + nameof(animation), value);
    }

    /// <summary>
    /// Stores the 1 that the flag getters compare with, or 0 for false, and flushes at once so that
    /// the change doesn't wait for a later flush.
    /// </summary>
    private static void SetFlag(string key, bool value)
    {
        Preferences.SetInt(key, value ? 1 : 0);
        Preferences.Flush();
    }
}
