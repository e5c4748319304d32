namespace Quelt.Notifications.Internal;

/// <summary>
/// Housekeeping calls of a native notification library. The game clears and schedules through its setter, so neither
/// call has anything to do here.
/// </summary>
public sealed class NotificationsBinding
{
    /// <summary>Would clear the notifications that the device has shown. The setter's <c>RemoveAll</c> does that.</summary>
    public static void ClearLocalNotifications()
    {
    }

    /// <summary>Would log the native library's state. It keeps none that the game can read.</summary>
    public static void PrintDebugInfo()
    {
    }
}
