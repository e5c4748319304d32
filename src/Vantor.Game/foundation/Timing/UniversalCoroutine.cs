namespace Vantor.Game.Foundation;

/// <summary>A task with a callback for its end.</summary>
public sealed class UniversalCoroutine(Component anchorBehaviour, IEnumerator<Wait> routine, Action? finishAction = null)
{
    private Routine? coro;

    public static UniversalCoroutine Start(Component anchorBehaviour, IEnumerator<Wait> routine, Action? finishAction = null)
    {
        var wrapper = new UniversalCoroutine(anchorBehaviour, routine, finishAction);
        wrapper.Start();
        return wrapper;
    }

    public static IEnumerator<Wait> WaitForRealSeconds(float time)
    {
        float start = Time.RealNow;
        while (Time.RealNow < start + time)
        {
            yield return Wait.NextFrame;
        }
    }

    public void Start() => coro = anchorBehaviour.StartTask(Proxy());

    /// <summary>Gives up the callback. The routine itself runs on.</summary>
    public void Stop() => coro?.Stop();

    public void Finish()
    {
        finishAction?.Invoke();
        Stop();
    }

    /// <summary>Steps the routine by hand, where no component does.</summary>
    public void EditorUpdate()
    {
        if (!routine.MoveNext())
        {
            Finish();
        }
    }

    private IEnumerator<Wait> Proxy()
    {
        yield return Wait.For(anchorBehaviour.StartTask(routine));
        Finish();
    }
}
