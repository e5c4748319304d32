/*
 * Pairs delegates of zero to three arguments with Fire extension methods. Since an extension
 * method can be called on a null receiver, an event without subscribers is raised as a no-op, and
 * the caller needs no null check.
 */
namespace Vantor.Game.Foundation;

/// <summary>The game's change events, and raising them whether or not anybody listens.</summary>
public static class EventExtensions
{
    public delegate void EventDelegate();

    public delegate void EventDelegate<in T>(T param);

    public delegate void EventDelegate<in T1, in T2>(T1 param1, T2 param2);

    public delegate void EventDelegate<in T1, in T2, in T3>(T1 param1, T2 param2, T3 param3);

    /// <summary>
    /// An exception from one handler reaches the caller and keeps the later handlers from running.
    /// </summary>
    public static void Fire(this EventDelegate? eventDelegate) => eventDelegate?.Invoke();

    public static void Fire<T>(this EventDelegate<T>? eventDelegate, T param) => eventDelegate?.Invoke(param);

    public static void Fire<T1, T2>(this EventDelegate<T1, T2>? eventDelegate, T1 param1, T2 param2) =>
        eventDelegate?.Invoke(param1, param2);

    public static void Fire<T1, T2, T3>(this EventDelegate<T1, T2, T3>? eventDelegate, T1 param1, T2 param2, T3 param3) =>
        eventDelegate?.Invoke(param1, param2, param3);
}
