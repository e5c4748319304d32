namespace Vantor.Platform;

/// <summary>The social network that the player signs in to and shares on. Every answer comes later, on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsLoggedIn { get; }

    /// <summary>Takes up the session of an earlier run, if there is one.</summary>
    void Init();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> finished);

    void LogInWithPublishPermissions(IReadOnlyList<string> permissions);

    void ShareLink(SharedLink link, Action<SocialResult> finished);

    /// <summary>Looks up "/me" or a friend's user id. The answer holds "id" and "name".</summary>
    void Get(string path, Action<SocialResult> finished);

    /// <summary>Sends a request to friends. The answer's "to" holds the recipients' ids, joined by commas.</summary>
    void AppRequest(string message, IReadOnlyList<string> recipients, string data, string title, Action<SocialResult> finished);

    void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void LogPurchase(float amount, string currencyCode, IReadOnlyDictionary<string, object> parameters);
}
