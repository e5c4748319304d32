using Quelt.Networking;

namespace Quelt.Ads.Wrappers;

/// <summary>
/// The network's rewarded video. Reward and close arrive apart, in either order or not at all; this reports one end.
/// </summary>
public sealed class RewardedVideoWrapper : AdWrapper
{
    private const int FramesToWaitForEvents = 6;

    private volatile bool receivedRewardEvent;
    private volatile bool receivedClosedEvent;
    private bool waitingForEvents;
    private int waitedFrames;

    /// <summary>With the ad unit's id and whether the reward was earned.</summary>
    public event Action<string, bool>? AdClosedEvent;

    public void Create(string id, IBlockingQueue<Action> queue) =>
        Create(id, queue, PlatformServices.AdNetwork.CreateRewardedVideo);

    public bool TryShow()
    {
        if (Placement is not { IsLoaded: true })
            return false;
        receivedRewardEvent = false;
        receivedClosedEvent = false;
        waitingForEvents = true;
        waitedFrames = 0;
        Placement.Show();
        return true;
    }

    /// <summary>Once a frame, on the main thread.</summary>
    public void Update()
    {
        if (!waitingForEvents || !(receivedClosedEvent || receivedRewardEvent))
            return;
        if (++waitedFrames > FramesToWaitForEvents || (receivedClosedEvent && receivedRewardEvent))
            ReportEnd(receivedRewardEvent);
    }

    public string GetDebugInfo() => $"Waited: {waitedFrames}/{FramesToWaitForEvents}";

    protected override void OnClosed() => receivedClosedEvent = true;

    protected override void OnRewarded() => receivedRewardEvent = true;

    private void ReportEnd(bool rewarded)
    {
        waitingForEvents = false;
        Post(() => AdClosedEvent?.Invoke(Id, rewarded));
    }
}
