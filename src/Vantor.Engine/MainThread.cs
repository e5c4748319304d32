namespace Vantor.Engine;

/// <summary>Brings work from other threads to the game's own.</summary>
public static class MainThread
{
    public static bool IsCurrent => Environment.CurrentManagedThreadId == World.Current.ThreadId;

    /// <summary>Runs the action at the start of the next frame.</summary>
    public static void Post(Action action) => World.Current.Posted.Enqueue(action);
}
