/*
 * Calls one callback, in rank order, on the components whose type overrides it. Offer filters by
 * type and marks the list unsorted; Run drops destroyed members and sorts before calling. Disabled
 * members stay listed, so enabling them again needs no new Offer.
 */
using System.Reflection;

namespace Vantor.Engine.Scenes;

/// <summary>The components that override one per-frame callback, in a stable order.</summary>
internal sealed class FramePhase(string callbackName, Action<Component> callback)
{
    private readonly Dictionary<Type, bool> overriddenBy = [];
    private readonly List<Component> members = [];
    private bool isSorted = true;

    public void Offer(Component component)
    {
        if (IsOverriddenBy(component.GetType()))
        {
            members.Add(component);
            isSorted = false;
        }
    }

    public void Run()
    {
        members.RemoveAll(static component => component.IsDestroyed);
        if (!isSorted)
        {
            members.Sort(ComponentSchedule.ByRank);
            isSorted = true;
        }

        // The count is fixed beforehand, so components offered during a callback wait for the next
        // run.
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { IsActiveAndEnabled: true, HasStarted: true } component)
            {
                Log.Guard(component, callback);
            }
        }
    }

    private bool IsOverriddenBy(Type type)
    {
        if (!overriddenBy.TryGetValue(type, out bool overridden))
        {
            MethodInfo method = type.GetMethod(callbackName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
            // The lookup finds the most derived override, so the declaring type is Component only
            // if no subclass overrides the callback.
            overriddenBy[type] = overridden = method.DeclaringType != typeof(Component);
        }

        return overridden;
    }
}
