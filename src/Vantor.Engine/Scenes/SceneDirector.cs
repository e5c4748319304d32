/*
 * Keeps a persistent scene, the loaded scenes and two queues of pending work. Enqueue and Doom
 * only record requests, which AdvanceLoads and DestroyDoomed later carry out. A load first climbs
 * to its ready mark, then Arrive builds its scene and tells the SceneLoaded listeners.
 */
namespace Vantor.Engine.Scenes;

/// <summary>Holds the loaded scenes, and carries out loads and destruction at their places in the frame.</summary>
internal sealed class SceneDirector
{
    private const float ProgressPerFrame = 0.45f;

    private readonly Queue<SceneLoad> loads = [];
    private readonly Queue<SceneElement> doomed = [];

    public event Action<Scene, SceneLoadMode>? SceneLoaded;

    public Scene Persistent { get; } = new("(persistent)");

    /// <summary>
    /// Starts with one scene so that Active has an entry to return before any load arrives.
    /// </summary>
    private List<Scene> Loaded { get; } = [new Scene("")];

    public Scene Active => Loaded[0];

    public IEnumerable<SceneObject> Roots => Loaded.Prepend(Persistent).Select(scene => scene.Root);

    /// <summary>Every object of every loaded scene, asleep or awake.</summary>
    public int ObjectCount
    {
        get
        {
            int count = 0;
            foreach (SceneObject root in Roots)
            {
                count += CountUnder(root);
            }

            return count;
        }
    }

    /// <summary>
    /// Leaves out inactive objects below the roots, but includes disabled components on active
    /// ones.
    /// </summary>
    public List<Component> ActiveComponents() => [.. Roots.SelectMany(root => root.GetAllInChildren<Component>())];

    public SceneLoad Enqueue(SceneLoad load)
    {
        loads.Enqueue(load);
        return load;
    }

    public void Doom(SceneElement element) => doomed.Enqueue(element);

    public void DestroyDoomed()
    {
        // Elements doomed by destroy callbacks go in this same call; one queued twice does no
        // harm, as DestroyNow returns early.
        while (doomed.TryDequeue(out SceneElement? element))
        {
            element.DestroyNow();
        }
    }

    /// <summary>At most one scene arrives in a frame, so that each is started before the next replaces it.</summary>
    public void AdvanceLoads()
    {
        if (!loads.TryPeek(out SceneLoad? load))
        {
            return;
        }

        // From 0, progress reads 0.45, then 0.9, and the third call lets the scene in.
        if (load.Progress < SceneLoad.ReadyProgress)
        {
            load.Progress = MathF.Min(load.Progress + ProgressPerFrame, SceneLoad.ReadyProgress);
        }
        else
        {
            Arrive(loads.Dequeue());
        }
    }

    private void Arrive(SceneLoad load)
    {
        var scene = new Scene(load.Name);
        if (load.Mode == SceneLoadMode.Single)
        {
            // Persistent is not in Loaded, so objects moved there survive.
            Loaded.ForEach(old => old.Root.DestroyNow());
            Loaded.Clear();
        }

        // Listed before it is built, so in Single mode Active already returns the new scene while
        // the builder runs; an additive load leaves Active unchanged.
        Loaded.Add(scene);
        Log.Guard(scene.Root, root => root.Construct(Stage.BuilderOf(load.Name)));
        // Set before the listeners run, so they find IsDone true.
        load.Progress = 1;
        foreach (Action<Scene, SceneLoadMode> listener in Delegate.EnumerateInvocationList(SceneLoaded))
        {
            Log.Guard(scene.Root, _ => listener(scene, load.Mode));
        }
    }

    private static int CountUnder(SceneObject parent)
    {
        int count = 1;
        foreach (SceneObject child in parent.Children)
        {
            count += CountUnder(child);
        }

        return count;
    }
}
