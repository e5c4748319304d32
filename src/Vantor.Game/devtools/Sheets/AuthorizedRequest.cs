/*
 * Puts a wait for a valid token in front of the inherited GET and adds the token as a bearer
 * header. The wait polls AuthManager and asks it for a fetch when none is running, so several
 * requests can share one token.
 */
namespace Quelt.GoogleDriveAccess;

/// <summary>A GET that first sees to an access token, and sends it along.</summary>
public sealed class AuthorizedRequest : Request
{
    public const float AuthTimeout = 10;
    public const float AuthCheckInterval = 2;

    private static AuthManager Auth => AuthManager.Instance;

    protected override WebCall GetWWW(string url) =>
        PlatformServices.Web.Send(
            url, TimeLimit, new Dictionary<string, string> { ["Authorization"] = "Bearer " + Auth.AccessToken?.Token });

    protected override IEnumerator<Wait> GetCoro(
        string url, Action<string>? onComplete, Action<string>? onFailure, Action<float>? onProgressChange)
    {
        yield return Wait.NextFrame;
        yield return Wait.For(WaitForAuth(onFailure));
        yield return Wait.For(ContinueRequesting(url, onComplete, onFailure, onProgressChange));
    }

    private IEnumerator<Wait> ContinueRequesting(
        string url, Action<string>? onComplete, Action<string>? onFailure, Action<float>? onProgressChange) =>
        base.GetCoro(url, onComplete, onFailure, onProgressChange);

    private IEnumerator<Wait> WaitForAuth(Action<string>? onFailure)
    {
        float spent = 0;
        while (!Auth.IsTokenValid())
        {
            if (Auth.IsReadyToRequest())
                Auth.RequestAuth();
            yield return Wait.RealSeconds(AuthCheckInterval);

            spent += AuthCheckInterval;
            // Checked after each wait of 2 seconds. A total of 10 is not yet over the limit, so
            // the sixth wait, at 12, is the one that gives up.
            if (spent > AuthTimeout)
            {
                onFailure?.Invoke("Timed out authing");
                // Ends the outer routine as well. Leaving this wait alone would let GetCoro go on
                // and send the request without a valid token.
                Stop();
                yield break;
            }
        }
    }
}
