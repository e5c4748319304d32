namespace Vantor.Platform;

/// <summary>Web requests that the main thread polls. Every one ends: with a text, or with an error.</summary>
public interface IWebRequests
{
    /// <summary>Starts a GET, or a POST when there is a <paramref name="form"/>. An empty address fails at once.</summary>
    WebCall Send(
        string? address,
        TimeSpan timeLimit,
        IReadOnlyDictionary<string, string>? headers = null,
        IReadOnlyDictionary<string, string>? form = null);
}
