/*
 * Gives each request a child object and lists it until its end. The callbacks are wrapped so that
 * success and failure both take the request off the list and destroy its object.
 */
namespace Quelt.GoogleDriveAccess;

/// <summary>Runs each web request of the sheet download on an object of its own, and removes that when it ends.</summary>
public sealed class Requester : MonoSingleton<Requester>
{
    private readonly List<Request> activeRequests = [];
    private uint lastId;

    public int ActiveRequestCount => activeRequests.Count;

    public void StartRequest(
        string url, Action<string>? onComplete, Action<string>? onFailure, Action<float>? onProgressChange = null) =>
        StartRequest<Request>(url, onComplete, onFailure, onProgressChange);

    public void StartRequest<T>(
        string url, Action<string>? onComplete, Action<string>? onFailure, Action<float>? onProgressChange = null)
        where T : Request, new()
    {
        // Fails at once, inside the caller's own call and before any object exists, so there is
        // nothing to remove.
        if (!PlatformServices.Network.IsConnected)
        {
            onFailure?.Invoke("No net");
            return;
        }

        T request = Owner.AddChild(typeof(T).FullName + lastId++).Add<T>();
        activeRequests.Add(request);
        request.Get(url, RemovingFirst(onComplete), RemovingFirst(onFailure), onProgressChange);

        Action<string> RemovingFirst(Action<string>? callback) => text =>
        {
            // Removal comes first, so the callback sees a count without this request, and an
            // exception in it can't leave the request listed.
            RemoveRequest(request);
            callback?.Invoke(text);
        };
    }

    public void RemoveRequest(Request request)
    {
        activeRequests.Remove(request);
        request.Owner.Destroy();
    }
}
