/*
 * Runs one web call as a routine that looks at it once a frame, then reports either success or
 * failure. Subclasses change how the call is made through GetWWW, or what happens before it
 * through GetCoro. The routine is kept so that Stop can end it early, in which case neither end
 * callback is called from here.
 */
using System.Net;

namespace Quelt.GoogleDriveAccess;

/// <summary>One GET, which reports its end and its progress through callbacks.</summary>
public class Request : Component
{
    /// <summary>The failure text of a too-many-requests answer, whatever words the server chose.</summary>
    public const string TooManyRequests = "429 unknown";

    public static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(5);

    private Routine? getCoro;

    public static string GetTag() => "[Request] ";

    public void Get(string url, Action<string>? onComplete, Action<string>? onFailure, Action<float>? onProgressChange) =>
        getCoro = StartTask(GetCoro(url, onComplete, onFailure, onProgressChange));

    public virtual void Finish() => Stop();

    /// <summary>
    /// Can be called again, or before Get, without effect, since the routine is then null.
    /// </summary>
    public virtual void Stop()
    {
        getCoro?.Stop();
        getCoro = null;
    }

    protected virtual WebCall GetWWW(string url) => PlatformServices.Web.Send(url, TimeLimit);

    protected virtual IEnumerator<Wait> GetCoro(
        string url, Action<string>? onComplete, Action<string>? onFailure, Action<float>? onProgressChange)
    {
        using WebCall call = GetWWW(url);
        while (!call.IsDone)
        {
            onProgressChange?.Invoke(call.BytesReceived);
            yield return Wait.NextFrame;
        }

        onProgressChange?.Invoke(1);
        // An answer with status 429 gets the fixed text, so that callers can compare with the
        // constant; other failures pass the call's own error on.
        if (call.Error is null)
            onComplete?.Invoke(call.Text);
        else
            onFailure?.Invoke(call.StatusCode == (int)HttpStatusCode.TooManyRequests ? TooManyRequests : call.Error);
        Finish();
    }
}
