using Vantor.Engine.Immediate;

namespace Vantor.Tools.DevTools;

/// <summary>Starts and stops a task that waits in real time and in game time by turns.</summary>
public sealed class EditorCoroutineTest : Component
{
    private const int Cycles = 10;

    private UniversalCoroutine? coro;

    protected override void OnUpdate()
    {
        if (Gui.Button("Start"))
            coro = UniversalCoroutine.Start(this, CoroTest());

        if (coro is not null && Gui.Button("Stop"))
        {
            coro.Stop();
            coro = null;
        }
    }

    private static IEnumerator<Wait> CoroTest()
    {
        for (int cycle = 1; cycle <= Cycles; cycle++)
        {
            yield return Wait.For(UniversalCoroutine.WaitForRealSeconds(1));
            yield return Wait.Seconds(1);
            Log.Info($"Cycle {cycle} of {Cycles}");
        }
    }
}
