/*
 * Polls a web request about ten times a second for up to five seconds and hands its text or a
 * failure message to a callback. GetText puts the task on a scene object that survives scene
 * changes, so the wait outlives the scene that asked. The task disposes the request and destroys
 * its object at the end.
 */
namespace Quelt.Rater.Controller;

/// <summary>Watches one download from an object of its own, and reports the text or why there is none.</summary>
public sealed class DownloadManager : Component
{
    public const string Tag = "[DownloadManager] ";

    private const float TimeLimitSeconds = 5;
    private const float PollSeconds = 0.1f;

    /// <summary>Calls exactly one of the two actions.</summary>
    public static void GetText(WebCall request, Action<string> onSuccess, Action<string> onFailure)
    {
        if (!Device.IsConnected())
        {
            onFailure("No internet");
            return;
        }

        var watcher = new SceneObject("DownloadManagerInstance");
        watcher.KeepAcrossScenes();
        var manager = watcher.Add<DownloadManager>();
        manager.StartTask(manager.GetTextFromUrl(request, onSuccess, onFailure));
    }

    private IEnumerator<Wait> GetTextFromUrl(WebCall request, Action<string> onSuccess, Action<string> onFailure)
    {
        yield return Wait.NextFrame;
        float deadline = Time.RealNow + TimeLimitSeconds;
        while (Time.RealNow <= deadline && !request.IsDone)
            yield return Wait.Seconds(PollSeconds);

        // Time is judged first: a request found done only after the deadline still counts as timed
        // out.
        if (Time.RealNow > deadline)
            onFailure("Timed out");
        else if (request.Error is { } error)
            onFailure(error);
        else
            onSuccess(request.Text);
        request.Dispose();
        Owner.Destroy();
    }
}
