namespace Vantor.Engine.Scenes;

/// <summary>A recipe for an object with its children and components.</summary>
/// <param name="name">The name of each object made.</param>
/// <param name="build">Fills the new object. Nothing on or under it is created until this returns.</param>
public sealed class Template(string name, Action<SceneObject> build)
{
    /// <summary>Makes a template loadable by its resource path.</summary>
    public static void Register(string path, Action<SceneObject> build) =>
        Resources.Register(path, () => new Template(path[(path.LastIndexOf('/') + 1)..], build));

    /// <param name="parent">Null for the top of the active scene.</param>
    /// <param name="prepare">Runs after the builder and before the components are created.</param>
    public SceneObject Spawn(SceneObject? parent = null, Action<SceneObject>? prepare = null)
    {
        var spawned = new SceneObject(name, parent);
        spawned.Construct(build + prepare);
        return spawned;
    }
}
