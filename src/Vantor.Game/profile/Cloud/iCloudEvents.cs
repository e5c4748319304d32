namespace Vantor.Game.Profile;

/// <summary>
/// Receives, by method name, what a cloud key-value store's native side reports. No such store sends anything here, so
/// the events stay silent, but the save conflicts and the permission prompt listen to them all the same.
/// </summary>
public sealed class iCloudEvents : Component
{
    public enum Reason
    {
        NSUbiquitousKeyValueStoreServerChange,
        NSUbiquitousKeyValueStoreInitialSyncChange,
        NSUbiquitousKeyValueStoreQuotaViolationChange,
        NSUbiquitousKeyValueStoreAccountChange,
        Unknown,
    }

    public static event Action<Reason>? storageChangedExternallyEvent;

    /// <summary>With the text of the changed keys; the save conflicts read a conflicting save out of it.</summary>
    public static event Action<string>? changedKeysEvent;

    /// <summary>The player's answer to the prompt: whether to use the cloud store.</summary>
    public static event Action<bool>? useICloudResponse;

    public void StorageChangedExternallyEventPasser(string message) => storageChangedExternallyEvent?.Invoke(message switch
    {
        "serverchange" => Reason.NSUbiquitousKeyValueStoreServerChange,
        "initialsync" => Reason.NSUbiquitousKeyValueStoreInitialSyncChange,
        "quotaviolation" => Reason.NSUbiquitousKeyValueStoreQuotaViolationChange,
        "accountchange" => Reason.NSUbiquitousKeyValueStoreAccountChange,
        _ => Reason.Unknown,
    });

    public void ChangedKeysEventPasser(string message) => changedKeysEvent?.Invoke(message);

    public void UseICloudResponse(string message) => useICloudResponse?.Invoke(message == "1");
}
