/*
 * Holds the music, sound and notification settings in static fields, which Load fills from
 * Preferences and Save writes back together. The on/off properties for music and sound have no
 * state of their own: they read and set the volumes. Assigning a volume raises its event but
 * stores nothing until Save runs, while the three switches save themselves.
 */
namespace Vantor.Game.Profile;

/// <summary>The player's settings: music, sound and notifications. Each switch is written to disk at once.</summary>
public static class Options
{
    public const string MusicVolumePrefsKey = "OptionsMusicVol";
    public const string SoundVolumePrefsKey = "OptionsSoundVol";
    public const string NotificationPrefsKey = "NotifEnabled";
    public const float DefaultMusicVolume = 1;
    public const float DefaultSoundVolume = 1;
    public const bool DefaultNotifications = true;

    private const float Inaudible = 1e-6f;

    private static float musicVolume = DefaultMusicVolume;
    private static float soundVolume = DefaultSoundVolume;
    private static bool notificationsEnabled = DefaultNotifications;

    public static event EventExtensions.EventDelegate? MusicVolumeChangedEvent;

    public static event EventExtensions.EventDelegate? SoundVolumeChangedEvent;

    public static float MusicVolume
    {
        get => Mute ? 0 : musicVolume;
        set => ChangeVolume(ref musicVolume, value, MusicVolumeChangedEvent);
    }

    public static float SoundVolume
    {
        get => Mute ? 0 : soundVolume;
        set => ChangeVolume(ref soundVolume, value, SoundVolumeChangedEvent);
    }

    /// <summary>
    /// Switching on gives full volume, not the earlier level: 0.4 switched off and on again comes
    /// back as 1. While Mute is set this reads false, even after true was assigned.
    /// </summary>
    public static bool MusicEnabled
    {
        get => MusicVolume > Inaudible;
        set
        {
            MusicVolume = value ? 1 : 0;
            Save();
        }
    }

    public static bool SoundEnabled
    {
        get => SoundVolume > Inaudible;
        set
        {
            SoundVolume = value ? 1 : 0;
            Save();
        }
    }

    public static bool NotificationsEnabled
    {
        get => notificationsEnabled;
        set
        {
            notificationsEnabled = value;
            Save();
        }
    }

    /// <summary>Silences both volumes for this run, without changing what is stored.</summary>
    public static bool Mute
    {
        get;
        set
        {
            field = value;
            MusicVolumeChangedEvent?.Invoke();
            SoundVolumeChangedEvent?.Invoke();
        }
    }

    public static void Save()
    {
        // Takes the fields, not the properties, which read 0 while muted and would overwrite the
        // player's levels.
        Preferences.SetFloat(MusicVolumePrefsKey, musicVolume);
        Preferences.SetFloat(SoundVolumePrefsKey, soundVolume);
        Preferences.SetInt(NotificationPrefsKey, RecordText.Flag(notificationsEnabled));
        Preferences.Flush();
    }

    /// <summary>
    /// Assigns the fields directly, so no changed event is raised.
    /// </summary>
    public static void Load()
    {
        musicVolume = LoadVolume(MusicVolumePrefsKey, DefaultMusicVolume);
        soundVolume = LoadVolume(SoundVolumePrefsKey, DefaultSoundVolume);
        notificationsEnabled = Preferences.GetInt(NotificationPrefsKey, RecordText.Flag(DefaultNotifications)) == 1;
    }

    public static void Reset()
    {
        musicVolume = DefaultMusicVolume;
        soundVolume = DefaultSoundVolume;
        notificationsEnabled = DefaultNotifications;
    }

    private static float LoadVolume(string key, float defaultVolume)
    {
        float stored = Preferences.GetFloat(key, defaultVolume);
        // Math.Clamp lets NaN through, so it is tested first. A stored 1.7 becomes 1.
        return float.IsNaN(stored) ? defaultVolume : Math.Clamp(stored, 0, 1);
    }

    private static void ChangeVolume(ref float volume, float value, EventExtensions.EventDelegate? changedEvent)
    {
        // An equal value raises no event. A new one is stored first, so that handlers reading the
        // property see it.
        if (volume == value)
            return;
        volume = value;
        changedEvent?.Invoke();
    }
}
