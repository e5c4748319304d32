using Vantor.Engine.Diagnostics;

namespace Vantor.Engine.Scenes;

/// <summary>A named node of a scene, with a place in space, children and components.</summary>
public sealed partial class SceneObject : SceneElement
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private Layers? layer;
    private bool isUnderConstruction;

    /// <summary>Makes an empty object under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null, Vector3 localPosition = default)
    {
        Name = name;
        Parent = parent ?? Stage.ActiveScene.Root;
        Parent.children.Add(this);
        IsActiveInScene = Parent.IsActiveInScene;
        this.localPosition = localPosition;
        ResourceCensus.Made(this, ResourceKind.SceneObject, 0);
    }

    private SceneObject(string name)
    {
        Name = name;
        IsActiveInScene = true;
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>Which cameras and rays see this object. Unless set, it is the parent's.</summary>
    public Layers Layer
    {
        get => layer ?? Parent?.Layer ?? Layers.World;
        set => layer = value;
    }

    /// <summary>Fades every sprite and text on and under this object, on top of their own colours.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The object above; the top-level objects of a scene hang under its <see cref="Scene.Root"/>.</summary>
    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own flag, whatever its parents say.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when this object and all above it are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public SceneObject AddChild(string name, Vector3 localPosition = default) => new(name, this, localPosition);

    public void SetActive(bool active)
    {
        if (IsActive != active && !IsDestroyed)
        {
            IsActive = active;
            RefreshActivity();
        }
    }

    /// <summary>Moves this object under another, or with null to the top of the active scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        parent ??= Stage.ActiveScene.Root;
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent.IsWithin(this))
        {
            throw new ArgumentException($"'{Path}' can't hang under itself.", nameof(parent));
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        MarkMoved();
        if (keepWorldPlacement)
        {
            PlaceInWorld(position, rotation, scale);
        }

        RefreshActivity();
    }

    /// <summary>Takes this object out of its scene, so that scene changes leave it alone.</summary>
    public void KeepAcrossScenes() => SetParent(World.Current.Scenes.Persistent.Root);

    /// <summary>True for <paramref name="ancestor"/> itself and everything under it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The names from the scene down to this object, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component, whose fields an object initialiser can set before it is created.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public override void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        List<Component> doomed = GetAllInChildren<Component>(includeInactive: true);
        SetActive(false);
        doomed.ForEach(component => component.RunDestroyCallback());
        Parent?.children.Remove(this);
        MarkDestroyed();
        LetGoOfChildren();
    }

    public override string ToString() => Path;

    internal static SceneObject CreateRoot(string name) => new(name);

    /// <summary>Runs a builder with this object asleep, so that no component is created before all are wired.</summary>
    internal void Construct(Action<SceneObject> build)
    {
        isUnderConstruction = true;
        RefreshActivity();
        try
        {
            build(this);
        }
        finally
        {
            isUnderConstruction = false;
        }

        RefreshActivity();
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>
    /// A destroyed tree comes apart, so that a reference that outlives one of its objects keeps only that object and those
    /// above it in memory, not its whole scene.
    /// </summary>
    private void LetGoOfChildren()
    {
        foreach (SceneObject child in children)
        {
            child.LetGoOfChildren();
        }

        children.Clear();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        components.ForEach(component => component.MarkDestroyed());
        children.ForEach(child => child.MarkDestroyed());
    }

    // Every flag of the subtree changes before the first callback runs, so a callback never sees half a change.
    private void RefreshActivity()
    {
        List<Component> affected = World.Current.Components.Affected;
        int first = affected.Count;
        SpreadActivity(affected);
        int end = affected.Count;
        for (int i = first; i < end; i++)
        {
            affected[i].Refresh();
        }

        affected.RemoveRange(first, end - first);
    }

    private void SpreadActivity(List<Component> affected)
    {
        bool active = IsActive && !isUnderConstruction && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
        {
            return;
        }

        IsActiveInScene = active;
        foreach (Component component in components)
        {
            affected.Add(component);
            if (!active)
            {
                component.StopAllTasks();
            }
        }

        foreach (SceneObject child in children)
        {
            child.SpreadActivity(affected);
        }
    }
}
