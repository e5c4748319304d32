namespace Vantor.Engine.Scenes;

/// <summary>Registers, loads and searches scenes.</summary>
public static class Stage
{
    private static readonly SortedDictionary<string, Action<SceneObject>> Builders = new(StringComparer.Ordinal);

    /// <summary>Raised after the scene's components were created, and before they start.</summary>
    public static event Action<Scene, SceneLoadMode>? SceneLoaded
    {
        add => Director.SceneLoaded += value;
        remove => Director.SceneLoaded -= value;
    }

    public static Scene ActiveScene => Director.Active;

    public static IEnumerable<string> SceneNames => Builders.Keys;

    private static SceneDirector Director => World.Current.Scenes;

    /// <summary>The builder gets the scene's root. Nothing under it is created until the builder returns.</summary>
    public static void Register(string name, Action<SceneObject> build) => Builders[name] = build;

    /// <summary>Loads the scene at the start of the next frame.</summary>
    public static void Load(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        Director.Enqueue(new SceneLoad(Known(name), mode, SceneLoad.ReadyProgress));

    /// <summary>Loads the scene over the next frames.</summary>
    public static SceneLoad LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        Director.Enqueue(new SceneLoad(Known(name), mode, 0));

    /// <summary>The first active object of that name in any scene.</summary>
    public static SceneObject? Find(string name) => Objects().FirstOrDefault(found => found.Name == name);

    public static SceneObject? FindWithTag(string tag) => Objects().FirstOrDefault(found => found.Tag == tag);

    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        Director.Roots.Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        [.. Director.Roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>Every object of every scene, and those kept across scenes.</summary>
    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        Director.Roots.SelectMany(root => root.SelfAndDescendants(includeInactive).Skip(1));

    internal static Action<SceneObject> BuilderOf(string name) => Builders[name];

    private static string Known(string name) =>
        Builders.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene '{name}'.", nameof(name));
}
