namespace Vantor.Platform;

/// <summary>The social network's answer to a call.</summary>
public sealed record SocialResult(
    string? Error = null, bool Cancelled = false, IReadOnlyDictionary<string, string>? Values = null)
{
    public string? Text(string key) => Values?.GetValueOrDefault(key);
}
