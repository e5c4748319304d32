namespace Vantor.Game.Profile;

/// <summary>Signs the player in to the game-services platform, and opens its screens.</summary>
public static partial class GameServices
{
    public const string AutoLogPrefsKey = "CanAutoLogGPS";

    private const string SignedOutName = "Player";
    private const float SignInCheckDelaySeconds = 2;

    private static IGameAccount? gpgs;
    private static Action? endAction;
    private static Action? afterSignInAction;
    private static bool isAuthenticating;
    private static bool retryAuthOnFail;
    private static Action? afterSignIn;

    public static event Action? PlayerAuthdEvent;

    /// <summary>Raised after a failed sign-in for which no retry is left.</summary>
    public static event Action? PlayerAuthFailedEvent;

    /// <summary>A second event for after a sign-in. Listeners use <see cref="PlayerAuthdEvent"/>, so nothing raises it.</summary>
    public static event Action? afterSignInEvent
    {
        add => afterSignIn += value;
        remove => afterSignIn -= value;
    }

    /// <summary>Whether the next start signs in by itself.</summary>
    public static bool CanAutoAuth
    {
        get => Preferences.GetInt(AutoLogPrefsKey, 1) == 1;
        set
        {
            Preferences.SetInt(AutoLogPrefsKey, RecordText.Flag(value));
            Preferences.Flush();
        }
    }

    public static string GetTag() => "[GameServices] ";

    /// <summary>Starts the client. <paramref name="endAction"/> runs at once, and again after each failed sign-in.</summary>
    public static void Init(Action? endAction = null)
    {
        GameServices.endAction = endAction;
        AppStateEventDispatcher.WillLoseFocus += LoseFocusGPGS;
        AppStateEventDispatcher.WillQuit += RegainFocusGPGSImmediately;
        if (gpgs is not null)
            return;

        gpgs = PlatformServices.GameAccount;
        if (CanAutoAuth)
        {
            retryAuthOnFail = true;
            AuthenticatePlayer(silent: true);
        }
        else
        {
            GoOnWithoutSnapshot();
        }

        if (!useGoogleDrive)
            GoOnWithoutSnapshot();
    }

    /// <summary>False, and nothing happens, when the player is signed in or a sign-in is under way.</summary>
    public static bool AuthenticatePlayer(bool silent = false)
    {
        if (IsPlayerAuthenticated() || isAuthenticating)
            return false;
        isAuthenticating = true;
        PlatformServices.GameAccount.SignIn(silent, SignInFinished);
        return true;
    }

    public static bool IsPlayerAuthenticated() => gpgs is { IsSignedIn: true };

    public static string GetPlayerName() => gpgs is { IsSignedIn: true } ? gpgs.DisplayName : SignedOutName;

    public static void LogOut()
    {
        MarkLoggedOut();
        gpgs?.SignOut();
    }

    public static void MarkLoggedOut() => CanAutoAuth = false;

    /// <summary>Would sign in whatever the state. Every sign-in goes through <see cref="AuthenticatePlayer"/> instead.</summary>
    public static void ForceAuthenticatePlayer()
    {
    }

    /// <summary>The platform's record of the player. The game reads only the name, so it asks for none.</summary>
    public static object? GetPlayerData() => null;

    /// <summary>Would wipe the player's data on the platform. The game offers no such thing.</summary>
    public static void ResetPlayerData()
    {
    }

    public static void ShowLeaderboards() => WhenSignedIn(PlatformServices.GameAccount.ShowLeaderboards);

    public static void ShowAchievements() => WhenSignedIn(PlatformServices.GameAccount.ShowAchievements);

    public static bool IsInLoader() => Stage.ActiveScene.Name == Loader.SceneName;

    /// <summary>For the return from one of the platform's screens, where the player may have signed out.</summary>
    public static void RegainFocusGPGS()
    {
        AppStateEventDispatcher.WillRegainFocus -= RegainFocusGPGS;
        CheckSignIn(SignInCheckDelaySeconds);
    }

    private static void RegainFocusGPGSImmediately()
    {
        AppStateEventDispatcher.WillQuit -= RegainFocusGPGSImmediately;
        CheckSignIn(0);
    }

    private static void LoseFocusGPGS() => CheckSignIn(0);

    private static void CheckSignIn(float delaySeconds)
    {
        if (MenuControl.instance is { } menu)
            menu.Invoke(menu.SynchronizeGPGSLoggedStatus, delaySeconds);
    }

    private static void WhenSignedIn(Action action)
    {
        if (IsPlayerAuthenticated())
        {
            action();
            return;
        }

        afterSignInAction = action;
        AuthenticatePlayer(silent: false);
    }

    private static void SignInFinished(bool success)
    {
        isAuthenticating = false;
        CanAutoAuth = success;
        if (success)
            SignedIn();
        else
            SignInFailed();
    }

    private static void SignedIn()
    {
        if (!firstSnapshotProcessed && useGoogleDrive)
            LoadSnapshot();
        ReportWaitingAchievements();
        TryReportSavedScores();
        Action? waiting = afterSignInAction;
        afterSignInAction = null;
        waiting?.Invoke();
        PlayerAuthdEvent?.Invoke();
    }

    private static void SignInFailed()
    {
        if (retryAuthOnFail)
        {
            retryAuthOnFail = false;
            AuthenticatePlayer(silent: false);
        }
        else
        {
            afterSignInAction = null;
            firstSnapshotProcessed = true;
            PlayerAuthFailedEvent?.Invoke();
        }

        Loader.instance?.LoadManualStart();
        endAction?.Invoke();
    }
}
