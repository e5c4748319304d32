/*
 * Serves a queue of requests with a single task. Generate adds to the queue and Refresh starts
 * ServeRequests if it is idle. For the request at the head, the task spawns a model, draws it into
 * a new texture, cleans up, hands the texture over and only then removes the request, with a
 * frame's wait between the steps. CancelGenerating can stop this midway and restart it for the
 * rest.
 */
namespace Vantor.Game.Career;

/// <summary>Renders pictures of configured cars, one request after the other.</summary>
public sealed class CarPreviewGenerator : Component
{
    public Camera cam = null!;
    public SceneObject spawnPoint = null!;
    public SceneObject? model;
    public int rtSizeX;
    public int rtSizeY;
    public bool isGenerating;

    private readonly List<PreviewRequest> requests = [];
    private PreviewRequest? currRequest;

    public static string GetTag() => "[CarPreviewGenerator] ";

    /// <summary>The texture that the callback gets is its own from then on.</summary>
    public void Generate(CarDescriptor carDescriptor, Action<RenderTexture>? completionCallback)
    {
        requests.Add(new PreviewRequest(carDescriptor, completionCallback));
        Refresh();
    }

    /// <summary>Drops the request that was made with this very descriptor; its callback is never called.</summary>
    public void CancelGenerating(CarDescriptor carDescriptor)
    {
        // Compares by identity, so an equal descriptor in another object is not cancelled.
        if (requests.Find(request => ReferenceEquals(request.Descriptor, carDescriptor)) is not { } cancelled)
            return;

        // Stopping ends the task for the whole queue. The request must be gone before Refresh
        // restarts it, or it would be drawn again.
        if (cancelled == currRequest)
            StopGenerating();
        requests.Remove(cancelled);
        Refresh();
    }

    public void Refresh()
    {
        if (!isGenerating && requests.Count > 0)
            StartGenerating();
    }

    /// <summary>
    /// Does not check isGenerating, as Refresh does; a second task would work on the same head
    /// request and model.
    /// </summary>
    public void StartGenerating() => StartTask(ServeRequests());

    public void StopGenerating()
    {
        StopAllTasks();
        CleanupStaleData();
        currRequest = null;
        isGenerating = false;
    }

    public void CleanupStaleData()
    {
        cam.Target = null;
        model.OrNull()?.Destroy();
        model = null;
    }

    public RenderTexture CreateNewRenderTexture() => new(rtSizeX, rtSizeY);

    private IEnumerator<Wait> ServeRequests()
    {
        while (requests is [var request, ..])
        {
            isGenerating = true;
            currRequest = request;
            SpawnModel(request.Descriptor);
            yield return Wait.NextFrame;

            RenderTexture picture = CreateNewRenderTexture();
            cam.Target = picture;
            cam.DrawNow();
            yield return Wait.NextFrame;

            // Takes the camera off the texture before the receiver gets it, so that the next
            // drawing cannot land in it.
            CleanupStaleData();
            // A request made inside the callback joins the end of the queue; isGenerating is still
            // true, so this loop serves it.
            request.CompletionCallback?.Invoke(picture);
            yield return Wait.NextFrame;

            requests.Remove(request);
            currRequest = null;
        }

        isGenerating = false;
    }

    private void SpawnModel(CarDescriptor descriptor)
    {
        // An unknown car or a model that does not spawn leaves model null, and the request still
        // runs on to its callback.
        if (CarManager.Instance.GetCar(descriptor.id) is not { } car
            || CarModel.Spawn(car.modelId, player: false) is not { } spawned)
            return;

        model = spawned.Owner;
        spawned.Setup(descriptor, withAnims: false);
        spawned.SetForMenu();
        model.SetParent(spawnPoint, keepWorldPlacement: false);
    }

    private sealed class PreviewRequest(CarDescriptor descriptor, Action<RenderTexture>? completionCallback)
    {
        public CarDescriptor Descriptor => descriptor;

        public Action<RenderTexture>? CompletionCallback => completionCallback;
    }
}
