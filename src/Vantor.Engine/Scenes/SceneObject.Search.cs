namespace Vantor.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The first component of that class or interface on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, for a component that the scene is known to have put here.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            found = includeInactive || children[i].IsActive ? children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(found => found.components).OfType<T>()];

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The child of that name, active or not; "a/b" goes down two levels.</summary>
    public SceneObject? FindChild(string path)
    {
        SceneObject? found = this;
        foreach (string name in path.Split('/'))
        {
            found = found?.children.Find(child => child.Name == name);
        }

        return found;
    }

    /// <summary>The first object of that name at any depth, active or not.</summary>
    public SceneObject? FindDescendant(string name) =>
        SelfAndDescendants(includeInactive: true).Skip(1).FirstOrDefault(found => found.Name == name);

    /// <summary>This object, then everything under it depth first.</summary>
    public List<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        List<SceneObject> found = [];
        Collect(found, includeInactive);
        return found;
    }

    private void Collect(List<SceneObject> found, bool includeInactive)
    {
        found.Add(this);
        foreach (SceneObject child in children)
        {
            if (includeInactive || child.IsActive)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
