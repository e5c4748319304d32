namespace Vantor.Engine.Timing;

/// <summary>Resumes the running tasks in the order of their first waits, so an inner task ends before its waiter looks.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = [];

    public void Start(Routine routine)
    {
        routine.Resume();
        running.Add(routine);
    }

    public void Resume() => Pass(atEndOfFrame: false);

    public void ResumeAtEndOfFrame() => Pass(atEndOfFrame: true);

    private void Pass(bool atEndOfFrame)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            running[i].ResumeIfDue(atEndOfFrame);
        }

        running.RemoveAll(static routine => routine.IsDone);
    }
}
