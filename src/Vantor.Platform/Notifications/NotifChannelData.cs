namespace Vantor.Platform;

/// <summary>A channel as the notification center takes it.</summary>
public sealed record NotifChannelData(
    string Id, string? DisplayName, string? Description, int Importance, bool SoundEnabled, string? CustomSound, bool Vibrating);
