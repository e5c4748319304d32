namespace Vantor.Engine.Scenes;

/// <summary>A loaded scene: a name and the tree of objects that goes with it.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
        Root = SceneObject.CreateRoot(name);
    }

    public string Name { get; }

    public SceneObject Root { get; }
}
