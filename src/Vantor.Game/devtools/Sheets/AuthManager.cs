/*
 * Trades a signed JWT for an access token and tracks the outcome in Status. RequestAuth reads the
 * parameters, signs with the key file and starts Fetch, whose answer ends in Accept or Fail.
 * Accept adopts the token, tells the listeners and stores it; Load adopts a stored one at the
 * start without a request. Adopting starts a timer that drops the token when its time is up. At
 * most one fetch and one timer should run, so the old ones are stopped before new ones start.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Quelt.GoogleDriveAccess;

/// <summary>Fetches the access token for sheet downloads, keeps it for its hour and then drops it.</summary>
public sealed class AuthManager : MonoSingleton<AuthManager>
{
    public const string JWTParamsPath = "AuthParams/jwtParams";

    private const string TokenPath = "/oauth2/v3/token";
    private const string GrantType = "urn:ietf:params:oauth:grant-type:jwt-bearer";

    /// <summary>
    /// The levels are compared by their order in the enum, from None up to All, so a new one must
    /// be placed by how much it lets through.
    /// </summary>
    public LogLevel logLevel = LogLevel.All;

    private Routine? authCoroutine;
    private Routine? invalidatorCoroutine;

    public static event Action? AccessTokenRefreshedEvent;

    public enum LogLevel
    {
        None,
        ErrorsOnly,
        All,
    }

    public enum AuthStatus
    {
        NotAuthd,
        Authing,
        Authd,
        AuthFailed,
        AuthExpired,
    }

    /// <summary>The folder of the parameter file, the key file and the tools' own settings.</summary>
    public static string EditorAuthParamsPath => SheetSettings.Folder;

    public static string EditorJWTParamsPath => Path.Combine(App.DataFolder, JWTParamsPath + ".json");

    public static string EditorKeyPath => Path.Combine(EditorAuthParamsPath, "key.bytes");

    /// <summary>A service account's key, as a certificate store, takes a few kilobytes.</summary>
    public static SizeLimit KeyLimit { get; } = new(1024 * 1024, "a key file");

    public AuthStatus Status { get; private set; }

    public AccessTokenInfo? AccessToken { get; private set; }

    public string AuthFailureReason { get; private set; } = "";

    public static JWTParams? ReadParams() => SheetSettings.Read<JWTParams>(EditorJWTParamsPath);

    /// <summary>
    /// An empty keyPath falls back to the default key file, and Path.Combine takes an absolute one
    /// as it stands. CredentialStore derives its cipher from these bytes too, so a token stored
    /// under one key file can't be read back under another.
    /// </summary>
    public static byte[] ReadKey(JWTParams parameters) =>
        DataFolderFile.ReadAll(
            string.IsNullOrEmpty(parameters.keyPath) ? EditorKeyPath : Path.Combine(EditorAuthParamsPath, parameters.keyPath),
            KeyLimit);

    public static long GetIssueTime() => Clock.Source.GetUtcNow().ToUnixTimeSeconds();

    public static IEnumerator<Wait> WaitForRealSeconds(float time) => UniversalCoroutine.WaitForRealSeconds(time);

    public bool LogLevelAtLeast(LogLevel level) => logLevel >= level;

    /// <summary>
    /// False while a fetch is under way, which keeps a caller that polls from restarting it in each
    /// round. After a failure or an expiry it is true again, so polling also retries.
    /// </summary>
    public bool IsReadyToRequest() => Status != AuthStatus.Authing && PlatformServices.Network.IsConnected;

    /// <summary>
    /// The status counts as well as the token: Fail leaves AccessToken as it is, and only the
    /// changed status makes it invalid.
    /// </summary>
    public bool IsTokenValid() => Status == AuthStatus.Authd && AccessToken is not null;

    public void Load()
    {
        if (AccessTokenInfo.GetFromPrefs() is { } stored)
            Adopt(stored);
    }

    /// <summary>Starts a fresh fetch, in place of any that is under way.</summary>
    public void RequestAuth()
    {
        JWTParams? jwtParams = ReadParams();
        if (!PlatformServices.Network.IsConnected)
            Fail("No net");
        else if (jwtParams is null)
            Fail("No JWT params");
        else
            SignAndSend(jwtParams);
    }

    public void ClearToken()
    {
        AccessToken = null;
        AccessTokenInfo.ClearFromPrefs();
    }

    public void StartAuth(string packedJWT) => authCoroutine = StartTask(Fetch(packedJWT));

    public void StopAuth() => authCoroutine?.Stop();

    public void StartTokenInvalidation() => invalidatorCoroutine = StartTask(Expire());

    public void StopTokenInvalidation() => invalidatorCoroutine?.Stop();

    protected override void Init() => Load();

    /// <summary>
    /// Gives null for text that isn't a JSON object as well as for one without the member, so Fetch
    /// reports both as a missing token.
    /// </summary>
    private static string? TokenIn(string answer)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(answer) is { } members
                && members.TryGetValue("access_token", out JsonElement token)
                    ? token.ToString()
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void SignAndSend(JWTParams jwtParams)
    {
        // The old token, its timer and any running fetch go first. Otherwise the old timer could
        // expire the new token, or a late answer replace it.
        ClearToken();
        StopTokenInvalidation();
        StopAuth();
        try
        {
            var jwt = new JWT(jwtParams) { issueSeconds = GetIssueTime() };
            jwt.SetCertData(ReadKey(jwtParams));
            string packed = jwt.Get();
            // Set only once signing has succeeded. An unusable key throws before this and ends in
            // Fail, so the status can't stay at Authing with no fetch running.
            Status = AuthStatus.Authing;
            StartAuth(packed);
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            Fail("Unusable key:\n" + error.Message);
        }
    }

    private IEnumerator<Wait> Fetch(string packedJWT)
    {
        // Taken before the call goes out, so the wait for the answer counts against the token's
        // life: after a 20 second answer, 3580 of the 3600 seconds remain.
        DateTime requestDate = Clock.Now;
        var form = new Dictionary<string, string> { ["grant_type"] = GrantType, ["assertion"] = packedJWT };
        WebCall call = PlatformServices.Web.Send(SheetSettings.Current.tokenHost + TokenPath, Request.TimeLimit, form: form);
        yield return Wait.For(call);

        if (call.Error is not null)
            Fail("WWW error:\n" + call.Error);
        else if (TokenIn(call.Text) is { } token)
            Accept(new AccessTokenInfo(token, requestDate.AddSeconds(JWT.DefaultExpirationSeconds)));
        else
            Fail("No token returned:\n" + call.Text);
    }

    private void Accept(AccessTokenInfo token)
    {
        AuthFailureReason = "";
        // Comes before the event, so that listeners already find the token valid.
        Adopt(token);
        AccessTokenRefreshedEvent?.Invoke();
        token.SaveToPrefs();
    }

    private void Adopt(AccessTokenInfo token)
    {
        (AccessToken, Status) = (token, AuthStatus.Authd);
        StopTokenInvalidation();
        StartTokenInvalidation();
    }

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.For(WaitForRealSeconds(AccessToken?.ExpirationSeconds ?? 0));
        Status = AuthStatus.AuthExpired;
        ClearToken();
    }

    /// <summary>
    /// Keeps the whole reason in AuthFailureReason but logs its first line only, which leaves the
    /// server's answer after the line break out of the log.
    /// </summary>
    private void Fail(string reason)
    {
        (Status, AuthFailureReason) = (AuthStatus.AuthFailed, reason);
        if (LogLevelAtLeast(LogLevel.ErrorsOnly))
            Log.Info(GetTag() + reason.Split('\n')[0]);
    }
}
