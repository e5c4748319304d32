/*
 * Steps through an iterator of waits, going on only once the current wait is over. ResumeIfDue
 * checks the pass and the frame, Resume tests the wait, and RunToNextWait advances the innermost
 * iterator on the stack.
 */
namespace Vantor.Engine.Timing;

/// <summary>A running task: an iterator that the engine resumes whenever its <see cref="Wait"/> is over.</summary>
public sealed class Routine : IOperation
{
    private readonly Component owner;
    private readonly Stack<IEnumerator<Wait>> nesting = [];
    private Wait wait;
    private int waitingSinceFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps, string? name)
    {
        this.owner = owner;
        Name = name;
        nesting.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal string? Name { get; }

    public void Stop() => IsDone = true;

    public override string ToString() => $"A task of {owner}";

    internal void ResumeIfDue(bool atEndOfFrame)
    {
        // An ordinary wait is not looked at again in the frame that yielded it; an end-of-frame
        // wait can end in that same frame.
        bool itsTurn = atEndOfFrame ? wait.IsEndOfFrame : !wait.IsEndOfFrame && waitingSinceFrame != Time.FrameCount;
        if (!IsDone && itsTurn)
        {
            Resume();
        }
    }

    internal void Resume()
    {
        // Covers the wait's condition as well, which IsOver calls; an exception ends the whole
        // task, nested steps included.
        try
        {
            if (wait.IsOver)
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Fault(exception, ToString());
        }
    }

    private void RunToNextWait()
    {
        // Entering or finishing nested steps costs no frame: the loop goes straight on to the next
        // plain wait or the end of the task.
        while (!IsDone)
        {
            IEnumerator<Wait> steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                nesting.Pop();
                IsDone |= nesting.Count == 0;
            }
            else if (steps.Current.Steps is { } inner)
            {
                nesting.Push(inner);
            }
            else
            {
                wait = steps.Current;
                waitingSinceFrame = Time.FrameCount;
                return;
            }
        }
    }
}
