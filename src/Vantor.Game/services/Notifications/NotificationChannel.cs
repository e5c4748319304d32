/*
 * Holds one channel's settings until NotificationsAndroid copies them to the notification center.
 */
namespace Quelt.Notifications.Internal;

/// <summary>A kind of notification that the player can tune in the system's settings.</summary>
public sealed class NotificationChannel(string id)
{
    /// <summary>
    /// The order matters: the number itself goes to the platform, and the sound rule compares by
    /// it.
    /// </summary>
    public enum ChannelImportance
    {
        None,
        Min,
        Low,
        Default,
        High,
    }

    public string Id { get; set; } = id;

    public ChannelImportance Importance { get; set; } = ChannelImportance.Default;

    public string? DisplayName { get; set; }

    public string? Description { get; set; }

    public bool SoundEnabled { get; set; }

    public string? CustomSoundName { get; set; }

    public bool VibrationEnabled { get; set; }

    /// <summary>
    /// Default and High allow sounds; None, Min and Low do not.
    /// </summary>
    public bool DoesImportanceAllowSounds => Importance > ChannelImportance.Low;
}
