namespace Vantor.Game.Foundation;

/// <summary>The one way the game makes objects. A path that names no template gives null, and makes nothing.</summary>
public static class CreationHelper
{
    public static T? Spawn<T>(string path, Vector3 point) where T : Component =>
        Load(path) is { } template ? Spawn<T>(template, point) : null;

    public static T? Spawn<T>(Template template, Vector3 point) where T : Component =>
        SpawnLocal<T>(template, null, point);

    public static T? Spawn<T>(string path, SceneObject spawnPoint) where T : Component => SpawnObject(path, spawnPoint)?.Get<T>();

    public static T? Spawn<T>(Template template, SceneObject spawnPoint) where T : Component =>
        PlaceAt(template.Spawn(), spawnPoint).Get<T>();

    public static SceneObject? SpawnObject(string path, SceneObject? spawnPoint) =>
        Load(path) is { } template ? PlaceAt(template.Spawn(), spawnPoint) : null;

    /// <summary>The object is created at the top of the scene, and keeps its size and rotation when it is attached.</summary>
    public static SceneObject SpawnLocal(Template template, SceneObject? anchor, Vector3 localPoint)
    {
        SceneObject spawned = template.Spawn();
        if (anchor is not null)
        {
            spawned.SetParent(anchor);
        }

        spawned.LocalPosition = localPoint;
        return spawned;
    }

    public static SceneObject? SpawnLocal(string path, SceneObject? anchor, Vector3 localPoint) =>
        Load(path) is { } template ? SpawnLocal(template, anchor, localPoint) : null;

    public static T? SpawnLocal<T>(Template template, SceneObject? anchor, Vector3 localPoint) where T : Component =>
        SpawnLocal(template, anchor, localPoint).Get<T>();

    public static T? SpawnLocal<T>(string path, SceneObject? anchor, Vector3 localPoint) where T : Component =>
        SpawnLocal(path, anchor, localPoint)?.Get<T>();

    /// <summary>Makes a bare service object that carries one component.</summary>
    public static T SpawnScriptInstance<T>(SceneObject? anchor) where T : Component, new() =>
        new SceneObject(typeof(T).FullName!, anchor).Add<T>();

    private static Template? Load(string path) => Resources.Load<Template>(path);

    private static SceneObject PlaceAt(SceneObject spawned, SceneObject? spawnPoint)
    {
        if (spawnPoint is not null)
        {
            spawned.Position = spawnPoint.Position;
            spawned.Rotation = spawnPoint.Rotation;
        }

        return spawned;
    }
}
