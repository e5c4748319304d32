/*
 * Plays a social network whose login and permissions live in a JSON state file, while shares,
 * requests and app events go to a journal through an analytics sink. Init restores a stored login,
 * so it must run before a call can count on an earlier session. ShareLink, Get and AppRequest go
 * through Answer, which checks the login, then Refusal, and only then does the work.
 */
namespace Vantor.Platform;

/// <summary>A social account that lives in the data folder. Its posts and events are lines of a journal.</summary>
internal sealed class LocalSocialNetwork(PlatformSettings settings, string path, SizeLimit limit, JsonLinesFile journal) : ISocialNetwork
{
    private const string OwnPath = "/me";
    private const string OwnId = "1";

    private readonly JsonStateFile<SocialAccountState> file = new(path, StateJson.Default.SocialAccountState, limit);
    private readonly LocalAnalyticsSink events = new(journal);

    public bool IsLoggedIn { get; private set; }

    public void Init() => IsLoggedIn = file.State.LoggedIn;

    public void LogInWithReadPermissions(IReadOnlyList<string> scopes, Action<SocialResult> finished) => MainThread.Post(() =>
    {
        var refusal = Refusal(settings.Outcomes.SocialSignIn);
        if (refusal is null)
        {
            IsLoggedIn = file.State.LoggedIn = true;
            // Scopes add to those already granted, so a publish login keeps the read permissions.
            file.State.Permissions.UnionWith(scopes);
            file.Save();
        }

        finished(refusal ?? new SocialResult());
    });

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions) => LogInWithReadPermissions(permissions, _ => { });

    public void ShareLink(SharedLink link, Action<SocialResult> finished) => Answer(settings.Outcomes.SocialShare, finished, () =>
    {
        events.LogEvent(
            "share",
            [
                new("link", link.Address), new("picture", link.PictureAddress),
                new("title", link.Title), new("text", link.Description),
            ]);
        return [];
    });

    /// <summary>
    /// No simulated outcome applies here, but being offline or signed out still does. Path "42"
    /// answers with id "42" and name "Friend 42".
    /// </summary>
    public void Get(string path, Action<SocialResult> finished) => Answer(Outcome.Succeed, finished, () => new()
    {
        ["id"] = path == OwnPath ? OwnId : path,
        ["name"] = path == OwnPath ? settings.PlayerName : $"Friend {path}",
    });

    public void AppRequest(
        string message, IReadOnlyList<string> recipients, string data, string title, Action<SocialResult> finished) =>
        Answer(settings.Outcomes.SocialShare, finished, () =>
        {
            var to = string.Join(',', recipients);
            events.LogEvent("request", [new("to", to), new("title", title), new("text", message), new("data", data)]);
            return new() { ["to"] = to };
        });

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) => events.LogEvent(name, parameters!);

    /// <summary>
    /// Works on a copy, so the caller's dictionary stays unchanged; an "amount" or "currency"
    /// already in it is replaced in the copy.
    /// </summary>
    public void LogPurchase(float amount, string currencyCode, IReadOnlyDictionary<string, object> parameters) =>
        LogAppEvent("purchase", new Dictionary<string, object>(parameters) { ["amount"] = amount, ["currency"] = currencyCode });

    /// <summary>
    /// Login and connection are checked when the posted action runs, not at the call. A refused
    /// request never reaches carryOut, so it leaves no journal line.
    /// </summary>
    private void Answer(Outcome outcome, Action<SocialResult> finished, Func<Dictionary<string, string>> carryOut) =>
        MainThread.Post(() => finished(
            IsLoggedIn ? Refusal(outcome) ?? new SocialResult(Values: carryOut()) : new SocialResult("Not signed in")));

    /// <summary>
    /// Null means go ahead. The connection is tested first, so offline wins over a simulated
    /// failure or cancel.
    /// </summary>
    private SocialResult? Refusal(Outcome outcome) => outcome switch
    {
        _ when !settings.Online => new SocialResult("No connection"),
        Outcome.Fail => new SocialResult("The network refused the request"),
        Outcome.Cancel => new SocialResult(Cancelled: true),
        _ => null,
    };
}
