namespace Vantor.Engine.Scenes;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>Calls this component's parameterless method of that name after a delay in game time.</summary>
    public void CallLater(string method, float seconds) => World.Current.Calls.Arm(this, method, seconds, null);

    public void CallRepeating(string method, float firstSeconds, float everySeconds) =>
        World.Current.Calls.Arm(this, method, firstSeconds, everySeconds);

    /// <summary>Calls this component's parameterless method of that name at once.</summary>
    public object? CallNow(string method) => NamedMethods.Require(GetType(), method).Invoke(this);

    public bool HasMethod(string method) => NamedMethods.Find(GetType(), method) is not null;

    public bool IsCallPending(string method) => World.Current.Calls.IsPending(this, method);

    public void CancelCall(string method) => World.Current.Calls.Cancel(this, method);

    public void CancelAllCalls() => World.Current.Calls.Cancel(this, null);

    /// <summary>
    /// Runs a task up to its first wait. It ends when the object is deactivated, and never starts on an inactive one.
    /// </summary>
    public Routine StartTask(IEnumerator<Wait> steps, string? name = null)
    {
        var routine = new Routine(this, steps, name);
        if (IsDestroyed || !Owner.IsActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static old => old.IsDone);
        routines.Add(routine);
        World.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops the tasks that were started under that name.</summary>
    public void StopTasks(string name)
    {
        for (int i = 0; i < routines?.Count; i++)
        {
            if (routines[i].Name == name)
            {
                routines[i].Stop();
            }
        }
    }

    public void StopAllTasks()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }
}
