namespace Vantor.Platform;

/// <summary>An ad of the local network: it answers every load and reports every dismissal. A banner is blank.</summary>
internal sealed class LocalAd(AdFormat format, PlatformSettings settings) : INetworkAd
{
    public event Action? Loaded;

    public event Action<string?>? FailedToLoad;

    public event Action? Opening;

    public event Action? Rewarded;

    public event Action? Closed;

    public bool IsLoaded { get; private set; }

    public void Load(AdRequest request)
    {
        IsLoaded = settings.Online && settings.Outcomes.AdLoad == Outcome.Succeed;
        CallBack(IsLoaded ? Loaded : () => FailedToLoad?.Invoke("No ad to show."));
    }

    public void Show()
    {
        if (!IsLoaded || format == AdFormat.Banner)
            return;
        IsLoaded = false;
        CallBack(Opening);
        StandInScreen.Open<IAdCard>(IAdCard.TemplatePath).Play(format, ReportDismissal);
    }

    public void Hide()
    {
        // Only a banner can be hidden by the game, and ours draws nothing.
    }

    private void ReportDismissal(bool watchedToEnd)
    {
        if (watchedToEnd && format == AdFormat.RewardedVideo)
            CallBack(Rewarded);
        CallBack(Closed);
    }

    // Another thread, as with a real network; waiting for it keeps the frame in which the game hears of it repeatable.
    private static void CallBack(Action? callback)
    {
        if (callback is null)
            return;
        var thread = new Thread(callback.Invoke) { Name = "Ad network", IsBackground = true };
        thread.Start();
        thread.Join();
    }
}
