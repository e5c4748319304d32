namespace Vantor.Platform;

/// <summary>Shows notifications while the game is not running.</summary>
public interface INotificationCenter
{
    /// <summary>The id of the notification that opened the game, or 0.</summary>
    int OpeningNotificationId { get; }

    void Init(bool logsEnabled);

    void CreateChannel(NotifChannelData channel);

    void Schedule(NotifData notification);

    void Clear(int id, bool clearShown);

    void ClearAll(bool clearShown);
}
