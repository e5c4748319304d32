namespace Vantor.Game.RaceScene;

/// <summary>One playing of a <see cref="TimelineInvoke"/>, which makes its call in the first frame only.</summary>
public sealed class TimelineInvokePlayableBehaviour(Component script, string methodName) : ITimelineBehaviour
{
    private bool init;

    public void ProcessFrame(float clipTime)
    {
        if (!init)
        {
            init = true;
            script.CallLater(methodName, 0);
        }
    }
}
