/*
 * The ad framework starts here, and the manager keeps one instance of itself across scenes. Init
 * stores the parameters, creates the configuration handler, applies the configuration it already
 * holds and starts SetConfigWhenReady. That task waits for the download or its timeout, then for
 * the age tags, applies the settings again and ends in InitAdMediationSource, which picks the
 * adapter and publishes it in adSetter. Until then adSetter is null and the other methods have to
 * allow for it. The handler exists only from Init on, so Init must come before the calls that use
 * it.
 */
using Quelt.Ads.Internal;

namespace Quelt.Ads;

/// <summary>The single entry point of the ad framework. A game derives its own manager from it.</summary>
public abstract partial class AdManagerBase<T> : Component where T : AdManagerBase<T>, new()
{
    public const string FrameworkVersion = "v2.4.4";

    private const string LogTag = "[AdManagerBase] ";
    private const string MockLocale = "en-GB";
    private const string HeyzapModule = "Quelt.Ads.Internal.HeyzapManager";

    private static T? instance;
    /// <summary>
    /// Set when the manager is destroyed, so that a late use of Instance during shutdown doesn't
    /// create a new object.
    /// </summary>
    private static bool applicationIsQuitting;

    // Null until the configuration has been applied, and for good in a build without ads.
    private IAdSetter? adSetter;
    private AgeTagManager ageTagManager = null!;
    private AdConfigHandler configHandler = null!;
    private string bannerAdUnitId = "";

    public static T Instance
    {
        get
        {
            // While the application quits nothing is created, so the caller may get null in spite
            // of the non-nullable type.
            if (!instance.Exists() && !applicationIsQuitting)
            {
                var holder = new SceneObject("AdManager");
                holder.KeepAcrossScenes();
                instance = holder.Add<T>();
            }

            return instance!;
        }
    }

    public float InitProgress { get; set; }

    /// <summary>False after any purchase, and in the builds that the configuration lists. Rewarded videos don't ask.</summary>
    public virtual bool AdsEnabled => !AdHelper.currentAppVersionNoAds;

    public static void SetTestMode(bool option)
    {
        // The whole parameter object is replaced, so ad unit ids set earlier return to their empty
        // defaults. A later Init replaces it again, and its own switches then count.
        AdParameters.current = new AdParameters { debugAdsEnabled = option, logsEnabled = option };
        AdUtils.SetDebugAdsSettings();
    }

    public static bool IsTestMode() => AdParameters.current.debugAdsEnabled;

    /// <summary>Builds the game's parameters and hands them to <see cref="Init(AdParameters)"/>.</summary>
    public abstract void Init();

    public void Init(AdParameters adParameters)
    {
        InitProgress = 0;
        // This must precede the rest: the logger, the test mode switch and the choice of banner
        // unit all read the current parameters.
        AdParameters.current = adParameters;
        Logger.Log(LogTag, "Quelt Ads " + FrameworkVersion);
        ageTagManager = Owner.Add<AgeTagManager>();
        AdUtils.CheckPlatform();
        AdUtils.SetDebugAdsSettings();
        ChooseBannerUnit();

        configHandler = AdConfigHandler.Create(Owner);
        configHandler.currentLocale = GetCurrentLocale();
        // Applies the configuration the handler has before any download, so that the stored
        // settings and the subconfig are usable at once. SetConfigWhenReady repeats both steps
        // with the final one.
        SetConfig(configHandler.config);
        RefreshSubConfig();
        StartCounters();
        StartTask(SetConfigWhenReady());
        // Full progress means that the start-up steps have been made; the configuration and the
        // adapter may still be on their way.
        InitProgress = 1;
    }

    /// <summary>The older form. The framework has no native ads, and ignores the two switches on waiting and video.</summary>
    public void Init(
        string appId,
        string entryInterstitialAdUnitId,
        string ingameInterstitialAdUnitId,
        string rewardedVideoAdUnitId,
        string phoneBannerAdUnitId,
        string tabletBannerAdUnitId,
        string nativeAdUnitId,
        bool shouldWaitForAd,
        bool disableVideo,
        bool logsEnabled,
        bool debugAdsEnabled,
        Func<bool> isConnected) => Init(new AdParameters
        {
            appId = appId,
            entryInterstitialAdUnitId = entryInterstitialAdUnitId,
            ingameInterstitialAdUnitId = ingameInterstitialAdUnitId,
            rewardedVideoAdUnitId = rewardedVideoAdUnitId,
            phoneBannerAdUnitId = phoneBannerAdUnitId,
            tabletBannerAdUnitId = tabletBannerAdUnitId,
            logsEnabled = logsEnabled,
            debugAdsEnabled = debugAdsEnabled,
            isConnected = isConnected,
        });

    public bool IsConnected() => AdHelper.IsConnected();

    public string GetCurrentLocale() => App.IsDeveloperHost ? MockLocale : LocaleGetter.GetLocale();

    public void IncrementCountersForTrigger(string triggerName, int amount) =>
        configHandler.IncrementCountersForTrigger(triggerName, amount);

    public int GetCounterValue(string name) => configHandler.GetCounterValue(name);

    public void SetConfig(AdConfig config)
    {
        // Both settings go into the preferences, where InitAdMediationSource reads them back when
        // it decides whether to run ads and through which source.
        AdHelper.AppVersionNoAds = config.appVersionNoAds;
        SetAdMediationSource(config.mediationSwitch);
    }

    /// <summary>Any text but the name of a source leaves the stored one as it is.</summary>
    public void SetAdMediationSource(string? rawConfigMedSrc)
    {
        // Letter case doesn't matter, so "admob" selects adMob. Null, an unknown name or a number
        // such as "1" yields null and changes nothing.
        if (AdHelper.FromName<AdHelper.MediationSource>(rawConfigMedSrc) is { } source)
            AdHelper.MediationSrc = source;
        Logger.Log(LogTag, $"SetAdMediationSource, current med src: {AdHelper.MediationSrc}");
    }

    public void SetMaxAdContentRating(AdHelper.AdContentFiltering rating)
    {
        AdHelper.AdContentFilteringVal = rating;
        Logger.Log(LogTag, $"SetMaxAdContentRating, current val: {rating}");
        RefreshSubConfig();
    }

    /// <summary>Starts the download that the parameters have held back for want of an address.</summary>
    public void SetConfigUrl(string url)
    {
        if (!AdParameters.current.waitForConfigUrl)
            return;
        // A malformed address is passed over, but the download starts all the same with the
        // address the handler already has.
        if (Uri.IsWellFormedUriString(url, UriKind.RelativeOrAbsolute))
            configHandler.SetConfigUrl(url);
        configHandler.StartDownloader();
    }

    public void RefreshSubConfig()
    {
        configHandler.RefreshSubConfig();
        // An ad is missing only if the in-game unit is the main one and isn't loaded. During Init
        // there is no adapter yet, so this is false and nothing is queued.
        bool lacksIngameAd = adSetter is not null && adSetter.IsIngameInterstitialMain() && !adSetter.IsInterstitialLoaded();
        if (AdsEnabled && configHandler.AreAnyIngameInterstitialsActive() && lacksIngameAd && IsReadyForRequests())
            EnqueueInterstitialRequest();
        Logger.Log(LogTag, "Subconfig refresh finished");
    }

    /// <summary>
    /// An override should call the base method, or Instance may create a new manager during
    /// shutdown.
    /// </summary>
    protected virtual void OnDestroyInternal() => applicationIsQuitting = true;

    protected override void OnDestroy() => OnDestroyInternal();

    private static void CheckESRB()
    {
        // A rating that is absent or isn't a key of the age table leaves the one from the game's
        // parameters in force.
        if (AgeTagManager.currentConfig.ESRB is { } rating && AgeTagManager.esrbToAge.ContainsKey(rating))
            AdParameters.current.applicationContentRating = rating;
    }

    private void ChooseBannerUnit()
    {
        bool isTablet = AdUtils.IsTablet();
        bannerAdUnitId = isTablet ? AdParameters.current.tabletBannerAdUnitId : AdParameters.current.phoneBannerAdUnitId;
        Logger.Log(LogTag, isTablet ? "Device is Tablet" : "Device is Phone");
    }

    private IEnumerator<Wait> SetConfigWhenReady()
    {
        while (!IsConfigReadyOrTimedOut())
            yield return Wait.NextFrame;
        Logger.Log(LogTag, "Config is ready");
        // Takes in the outcome of the download before anything below reads the handler's
        // configuration.
        configHandler.RefreshConfig();

        ageTagManager.DownloadAndSetConfig(IsConnected);
        while (!AgeTagManager.isConfigSet)
            yield return Wait.NextFrame;

        // The order matters: the settings and the rating must be in place before
        // InitAdMediationSource, which chooses the adapter by them and may request ads straight
        // away.
        SetConfig(configHandler.config);
        CheckESRB();
        RefreshSubConfig();
        InitAdMediationSource();
    }

    private void InitAdMediationSource()
    {
        Logger.Log(LogTag, $"InitAdMediationSource, med src: {AdHelper.MediationSrc}");
        AdUtils.SetLogSettings();
        // With a stored list of "12,15," the array is 12, 15, 0, so build 15 is found at index 1
        // and ads go off. Returning here leaves adSetter null, which keeps the request queue from
        // starting.
        if (Array.IndexOf(AdHelper.AppVersionNoAds, VersionChecker.GetBundleVersionCode()) >= 0)
        {
            Logger.Log(LogTag, "bundleVersionCode is blacklisted, disabling ad system.");
            AdHelper.currentAppVersionNoAds = true;
            return;
        }

        // The listener must be on the owner before CreateAdapter runs, because MockAdSetter
        // requires it from the same object in its constructor.
        var listener = Owner.Add<AdsListener>();
        Logger.Log(LogTag, "bundleVersionCode is not blacklisted, enabling ad system.");
        IAdSetter adapter = CreateAdapter();
        listener.Init();
        ListenForEvents();

        AdParameters ids = AdParameters.current;
        adapter.Init(
            ids.appId, ids.entryInterstitialAdUnitId, ids.ingameInterstitialAdUnitId, ids.rewardedVideoAdUnitId, bannerAdUnitId);
        // Without an entry ad the in-game unit becomes the main one before the first requests, so
        // that they load the right interstitial.
        if (!configHandler.IsEntryInterstitialEnabled())
            adapter.SwitchMainInterstitialToIngame();
        // Assigned only after the adapter is initialised and switched, since a non-null adSetter
        // tells waiting tasks, such as the banner's, that they may use it.
        adSetter = adapter;
        // Delayed requests are made here only if StartDelayedRequests was already called and found
        // no adapter; otherwise that call makes them later.
        if (!ids.delayInitialRequests || triedDelayedRequestsWithNoSetter)
            RequestInitialAds();
    }

    private IAdSetter CreateAdapter()
    {
        if (App.IsDeveloperHost)
        {
            Logger.Log(LogTag, "Enabling mock ad setter");
            return new MockAdSetter(Owner);
        }

        if (AdHelper.MediationSrc == AdHelper.MediationSource.heyzap)
        {
            if (ModuleManager.InitModule(HeyzapModule) && ModuleManager.GetModuleIAdSetter() is { } module)
                return module;
            Logger.LogError(LogTag, "Mediation source is set to heyzap, but there's no module imported, falling back to admob");
            // This also overwrites the stored source, so the next run starts from adMob unless the
            // configuration names heyzap again.
            SetAdMediationSource("admob");
        }

        return new AdMobAdSetter();
    }
}
