/*
 * Queues components for their start and offers them to four per-frame phases. A component calls
 * AwaitStart on each activation until it has started, but Add only on its first. The phases pass
 * over it until RunStarts has started it.
 */
namespace Vantor.Engine.Scenes;

/// <summary>Knows which components are due a start or a per-frame callback.</summary>
internal sealed class ComponentSchedule
{
    private readonly List<Component> awaitingStart = [];
    private readonly List<Component> starting = [];
    private long serial;

    public FramePhase FixedUpdates { get; } = new("OnFixedUpdate", static component => component.RunFixedUpdate());

    public FramePhase Updates { get; } = new("OnUpdate", static component => component.RunUpdate());

    public FramePhase Animations { get; } = new("OnAnimate", static component => component.RunAnimate());

    public FramePhase LateUpdates { get; } = new("OnLateUpdate", static component => component.RunLateUpdate());

    /// <summary>Scratch space for activations, used as a stack because they nest.</summary>
    public List<Component> Affected { get; } = [];

    /// <summary>
    /// The serial settles ties in update order, so the unstable List.Sort still gives one definite
    /// result.
    /// </summary>
    public static int ByRank(Component a, Component b) => a.Rank.CompareTo(b.Rank);

    public long NextSerial() => serial++;

    public void AwaitStart(Component component) => awaitingStart.Add(component);

    public void Add(Component component)
    {
        FixedUpdates.Offer(component);
        Updates.Offer(component);
        Animations.Offer(component);
        LateUpdates.Offer(component);
    }

    /// <summary>Starts every waiting component, and those that their starts create.</summary>
    public void RunStarts()
    {
        while (awaitingStart.Count > 0)
        {
            // The batch is moved out first because OnStart can activate components and so append
            // to awaitingStart; the outer loop takes those next.
            starting.AddRange(awaitingStart);
            awaitingStart.Clear();
            starting.Sort(ByRank);
            foreach (Component component in starting)
            {
                // A component disabled since it queued is skipped and queues again when enabled;
                // one toggled while waiting is listed twice, and HasStarted drops the second
                // entry.
                if (component.IsActiveAndEnabled && !component.HasStarted)
                {
                    component.RunStart();
                }
            }

            starting.Clear();
        }
    }
}
