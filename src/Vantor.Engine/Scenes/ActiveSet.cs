namespace Vantor.Engine.Scenes;

/// <summary>The enabled components of one kind, in no particular order.</summary>
internal sealed class ActiveSet<T> where T : Component
{
    private readonly HashSet<T> members = [];

    public void Set(T component, bool listed) => _ = listed ? members.Add(component) : members.Remove(component);

    public HashSet<T>.Enumerator GetEnumerator() => members.GetEnumerator();
}
