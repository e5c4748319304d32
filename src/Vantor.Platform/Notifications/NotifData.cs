namespace Vantor.Platform;

/// <summary>A notification as the notification center takes it; it fires at a time in milliseconds since 1970 UTC.</summary>
public sealed record NotifData(
    int Id,
    long MillisToFire,
    long MillisToRepeat,
    string? Status,
    string? Title,
    string? Content,
    string? IconName,
    string ChannelId,
    bool ClearPreviousNotifications,
    bool Vibration,
    bool SoundEnabled,
    string? CustomSoundName);
