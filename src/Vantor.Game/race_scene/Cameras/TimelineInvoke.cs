namespace Vantor.Game.RaceScene;

/// <summary>A timeline clip that calls a component's method by name when the timeline reaches it.</summary>
public sealed class TimelineInvoke(Component script, string methodName) : TimelineClip
{
    public override ITimelineBehaviour CreateBehaviour() => new TimelineInvokePlayableBehaviour(script, methodName);
}
