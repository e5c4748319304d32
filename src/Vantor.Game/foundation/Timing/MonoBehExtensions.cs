namespace Vantor.Game.Foundation;

/// <summary>
/// The game's timers: delayed calls and tasks of a component's own methods. Only the method's name is used, so the most
/// derived override runs, and an anonymous function is refused.
/// </summary>
public static class MonoBehExtensions
{
    public delegate void Task();

    public delegate IEnumerator<Wait> CoroutineTask();

    public static void Invoke(this Component monoBeh, Task task, float newTime) => monoBeh.CallLater(task.Method.Name, newTime);

    /// <summary>Restarts a timer: afterwards exactly one call of that name is pending.</summary>
    public static void Reinvoke(this Component monoBeh, Task task, float newTime) => monoBeh.Reinvoke(task.Method.Name, newTime);

    public static void Reinvoke(this Component monoBeh, string funcName, float newTime)
    {
        monoBeh.CancelCall(funcName);
        monoBeh.CallLater(funcName, newTime);
    }

    public static void CancelInvoke(this Component monoBeh, Task task) => monoBeh.CancelCall(task.Method.Name);

    public static bool IsInvoking(this Component monoBeh, Task task) => monoBeh.IsCallPending(task.Method.Name);

    public static void InvokeRepeating(this Component monoBeh, Task task, float delay, float rate) =>
        monoBeh.CallRepeating(task.Method.Name, delay, rate);

    public static void ReinvokeRepeating(this Component monoBeh, Task task, float delay, float rate)
    {
        monoBeh.CancelInvoke(task);
        monoBeh.InvokeRepeating(task, delay, rate);
    }

    public static Routine StartCoroutine(this Component monoBeh, CoroutineTask task) => StartNamed(monoBeh, task.Method.Name);

    public static void StopCoroutine(this Component monoBeh, CoroutineTask task) => monoBeh.StopTasks(task.Method.Name);

    public static Routine RestartCoroutine(this Component monoBeh, CoroutineTask task) =>
        monoBeh.RestartCoroutine(task.Method.Name);

    public static Routine RestartCoroutine(this Component monoBeh, string coroName)
    {
        monoBeh.StopTasks(coroName);
        return StartNamed(monoBeh, coroName);
    }

    private static Routine StartNamed(Component monoBeh, string name) =>
        monoBeh.StartTask((IEnumerator<Wait>)monoBeh.CallNow(name)!, name);
}
