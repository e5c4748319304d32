namespace Vantor.Game.Foundation;

/// <summary>Brings the long-lived services up, in their fixed order and once each.</summary>
public static partial class Global
{
    public static bool initialized;
    public static bool lateInitialized;

    /// <summary>The switch of the developers' overlays.</summary>
    public static bool debugGUIEnabled = true;

    /// <summary>Called by the loader, and by every scene that can be opened without it.</summary>
    public static void Init()
    {
        if (initialized)
            return;
        AppStateEventDispatcher.Create();
        GameServices.Init(Init2);
    }

    /// <summary>The game-services client calls this back at once, and again after each failed sign-in.</summary>
    public static void Init2()
    {
        if (initialized)
            return;
        DistributedPrefs.Init();
        SaveManager.Create();
        AdManager.Instance.Init();
        GameData.Init();
        CarManager.Create();
        RaceManager.Create();
        PlayerData.Load();
        Options.Load();
        ProfileData.Load();
        StoreManager.Create();
        EscapeButtonHandler.Init();
        PopupManager.Init();
        SocialMedia.Init();
        CarManager.Instance.ReportCarDeliveriesToAnalytics();
        initialized = true;
    }

    public static void LateInit()
    {
        if (lateInitialized)
            return;
        FreeFuelTimer.Create();
        TutorialManager.Create();
        AchievementManager.Create();
        FallbackAudioListener.Create();
        SaveFailureNotice.Create();
        LiveOps.Rater.Instance.Init();
        StandartAppRaterNew.Instance.Init();
        DateTimeStore.Init();
        lateInitialized = true;
    }

    /// <summary>Has every service read its state again, after the save was replaced.</summary>
    public static void ForceReload(bool loadFromManager)
    {
        if (loadFromManager)
            SaveManager.Instance.Load();
        AchievementManager.Instance.Load();
        CarManager.Instance.Load();
        PromotionManager.Instance.Load();
        RaceManager.Instance.Load();
        PlayerData.Load();
        ProfileData.Load();
        StoreManager.Load();
        TutorialManager.Instance.Load();
        TutorialManager.Instance.RefreshTut();
    }

    /// <summary>Pause and focus handlers do nothing while the services are still coming up.</summary>
    public static bool PauseEventSuppressed() => Stage.ActiveScene.Name == Loader.SceneName;
}
