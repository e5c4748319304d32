/*
 * Relays ad outcomes from the source in use to static events, so that subscribers need neither an
 * instance of this component nor knowledge of the source. Init picks the source from
 * AdHelper.MediationSrc and subscribes the public On... methods either to AdMobManager directly
 * or, through ModuleManager, to a class looked up by name. Each of those methods raises the static
 * event that matches its name. Call Init once: a second call would subscribe the relays again, and
 * each outcome would then be reported twice.
 */
namespace Quelt.Ads.Internal;

/// <summary>The one place from which the ad manager learns what happened to its ads, whichever adapter is in use.</summary>
public sealed class AdsListener : Component
{
    public const string TAG = "[AdsListener] ";

    /// <summary>
    /// The full name with its namespace, because ModuleManager looks it up in the assembly. If no
    /// class has this name, the hook-ups do nothing and log nothing.
    /// </summary>
    private const string ModuleListener = "Quelt.Ads.Internal.HeyzapAdsListener";

    /// <summary>
    /// The events are static, so a subscription lasts until it is removed, even when the subscriber
    /// itself is no longer in use.
    /// </summary>
    public static event Action? onInterstitialReceivedEvent;
    public static event Action? onInterstitialReceiveFailedEvent;
    public static event Action? onInterstitialDismissedEvent;
    public static event Action? onInterstitialShowFailedEvent;
    public static event Action? onRewardedVideoReceivedEvent;
    public static event Action? onRewardedVideoReceiveFailedEvent;
    public static event Action? onRewardedVideoShowFailedEvent;
    public static event Action? onRewardedVideoReceivedRewardEvent;
    public static event Action? onRewardedVideoFailedReceiveRewardEvent;
    public static event Action? onRewardedVideoDismissedEvent;
    public static event Action? onBannerReceivedEvent;
    public static event Action? onBannerReceiveFailedEvent;

#pragma warning disable CS0067 // No adapter of this build reports these.
    /// <summary>
    /// There is no relay method for these, and an event can be raised only inside its own class, so
    /// subscribing compiles but brings no calls.
    /// </summary>
    public static event Action? onInterstitialShownEvent;
    public static event Action? onInterstitialClickedEvent;
    public static event Action? onRewardedVideoShownEvent;
    public static event Action? onRewardedVideoLeavingApplicationEvent;
    public static event Action? onRewardedVideoClickedEvent;
    public static event Action? onBannerHideEvent;
    public static event Action? onBannerClickedEvent;
#pragma warning restore CS0067

    public void Init()
    {
        // The source is read only here, so a later change of MediationSrc does not move the
        // subscriptions.
        if (AdHelper.MediationSrc == AdHelper.MediationSource.heyzap)
            ListenToModule();
        else
            ListenToAdMob();
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so the sources reach the static events
    /// through these methods. Without subscribers the call does nothing.
    /// </summary>
    public void OnInterstitialReceived() => onInterstitialReceivedEvent?.Invoke();

    public void OnInterstitialReceiveFailed() => onInterstitialReceiveFailedEvent?.Invoke();

    public void OnInterstitialDismissed() => onInterstitialDismissedEvent?.Invoke();

    public void OnInterstitialShowFailed() => onInterstitialShowFailedEvent?.Invoke();

    public void OnRewardedVideoReceived() => onRewardedVideoReceivedEvent?.Invoke();

    public void OnRewardedVideoReceiveFailed() => onRewardedVideoReceiveFailedEvent?.Invoke();

    public void OnRewardedVideoShowFailed() => onRewardedVideoShowFailedEvent?.Invoke();

    public void OnRewardedVideoReceivedReward() => onRewardedVideoReceivedRewardEvent?.Invoke();

    public void OnRewardedVideoFailedReceiveReward() => onRewardedVideoFailedReceiveRewardEvent?.Invoke();

    public void OnRewardedVideoDismissed() => onRewardedVideoDismissedEvent?.Invoke();

    public void OnBannerReceived() => onBannerReceivedEvent?.Invoke();

    public void OnBannerReceiveFailed() => onBannerReceiveFailedEvent?.Invoke();

    private void ListenToAdMob()
    {
        // These names and signatures are checked at compile time, unlike those of the module path.
        // An event added here needs its counterpart in ListenToModule, or it will be reported for
        // one source only.
        AdMobManager.onInterstitialReceivedEvent += OnInterstitialReceived;
        AdMobManager.onInterstitialReceiveFailedEvent += OnInterstitialReceiveFailed;
        AdMobManager.onInterstitialDismissedEvent += OnInterstitialDismissed;
        AdMobManager.onInterstitialShowFailedEvent += OnInterstitialShowFailed;
        AdMobManager.onRewardedVideoReceivedEvent += OnRewardedVideoReceived;
        AdMobManager.onRewardedVideoReceiveFailedEvent += OnRewardedVideoReceiveFailed;
        AdMobManager.onRewardedVideoShowFailedEvent += OnRewardedVideoShowFailed;
        AdMobManager.onRewardedVideoReceivedRewardEvent += OnRewardedVideoReceivedReward;
        AdMobManager.onRewardedVideoFailedReceiveRewardEvent += OnRewardedVideoFailedReceiveReward;
        AdMobManager.onRewardedVideoDismissedEvent += OnRewardedVideoDismissed;
        AdMobManager.onBannerReceivedEvent += OnBannerReceived;
        AdMobManager.onBannerReceiveFailedEvent += OnBannerReceiveFailed;
    }

    private void ListenToModule()
    {
        // nameof yields the name of this class's own event, and that text is then looked up on the
        // module's class. Both must therefore be spelled alike: renaming
        // onInterstitialReceivedEvent here alone would compile, but its hook-up would silently
        // find nothing.
        HookUp(nameof(onInterstitialReceivedEvent), OnInterstitialReceived);
        HookUp(nameof(onInterstitialReceiveFailedEvent), OnInterstitialReceiveFailed);
        HookUp(nameof(onInterstitialDismissedEvent), OnInterstitialDismissed);
        HookUp(nameof(onInterstitialShowFailedEvent), OnInterstitialShowFailed);
        HookUp(nameof(onRewardedVideoReceivedEvent), OnRewardedVideoReceived);
        HookUp(nameof(onRewardedVideoReceiveFailedEvent), OnRewardedVideoReceiveFailed);
        HookUp(nameof(onRewardedVideoShowFailedEvent), OnRewardedVideoShowFailed);
        HookUp(nameof(onRewardedVideoReceivedRewardEvent), OnRewardedVideoReceivedReward);
        HookUp(nameof(onRewardedVideoFailedReceiveRewardEvent), OnRewardedVideoFailedReceiveReward);
        HookUp(nameof(onRewardedVideoDismissedEvent), OnRewardedVideoDismissed);
        HookUp(nameof(onBannerReceivedEvent), OnBannerReceived);
        HookUp(nameof(onBannerReceiveFailedEvent), OnBannerReceiveFailed);

        // The relay is passed as an Action, and HookUpDelegate converts it to the delegate type
        // that the module's event declares.
        static void HookUp(string eventName, Action relay) => ModuleManager.HookUpDelegate(ModuleListener, eventName, relay);
    }
}
