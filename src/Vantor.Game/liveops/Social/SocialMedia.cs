/*
 * Creates the social component at start-up and runs the sign-in. Init must come before LoginToFb,
 * which goes through instance. LoginToFb hands the network FBLoginFinished, which leads to
 * FBLoginSuccess or FbLoginFailed. Success refreshes the account data, resumes a waiting share or
 * the stored action, raises FBLoggedInEvent and pays the sign-in reward once; failure drops both
 * share and action.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The game's side of the social network: signing in, sharing, and the rewards for both.</summary>
public sealed partial class SocialMedia : Component
{
    private const string LogTag = "[SocialMedia] ";

    /// <summary>The name of a player who has not chosen one.</summary>
    private const string DefaultPlayerName = "Player";

    public static SocialMedia instance = null!;

    public bool isRefreshingFBUserInfo;
    public bool isFBUserInfoCurrent;
    public string fbId = "";
    public string fbName = "";

    private Action? afterSignAction;

    public static event Action? FBLoggedInEvent;

    public static int SecondsUntilDayEnd => DateTimeUtils.GetSecondsUntilMidnight(Clock.Now);

    private static ISocialNetwork Network => PlatformServices.Social;

    public static void Init()
    {
        instance = CreationHelper.SpawnScriptInstance<SocialMedia>(PersistentAnchor.Get());
        instance.Owner.Name = nameof(SocialMedia);
        Network.Init();
        SocialMediaDeleter.Init();
        SocialMediaRewardChecker.Init(instance.Owner);
        SocialMediaUtils.StoreNow("CAN_ADD_DONOR", 0);
        // A session that is already open takes the same path as a fresh sign-in, so the reward is
        // paid here too if it is still due. The path uses instance, which must be set by now.
        if (Network.IsLoggedIn)
            instance.FBLoginSuccess();
        InitFreeCarIndicator();
    }

    /// <param name="afterSignInAction">Runs after a successful sign-in, unless a share was waiting for it.</param>
    public static void LoginToFb(Action? afterSignInAction = null)
    {
        instance.afterSignAction = afterSignInAction;
        Network.LogInWithReadPermissions(["email"], instance.FBLoginFinished);
    }

    public static string? GetObjectId(SocialResult response) => response.Text("id");

    public bool IsFbSessionValid() => Network.IsLoggedIn;

    public void LoginWithPublishActions() => Network.LogInWithPublishPermissions(["publish_actions"]);

    /// <summary>Asks for the account's id and name. A player without a name of their own takes the account's.</summary>
    public void RefreshFBUserInfo(Action? completionEvent)
    {
        isRefreshingFBUserInfo = true;
        isFBUserInfoCurrent = false;
        Network.Get("/me", result =>
        {
            // Both fields are needed; if either is missing, fbId and fbName keep their old values
            // and isFBUserInfoCurrent stays false. The completion runs in either case, so callers
            // must read that flag.
            if (SocialMediaUtils.IsSuccess(result) && GetObjectId(result) is { } id && result.Text("name") is { } name)
                TakeUserInfo(id, name);
            isRefreshingFBUserInfo = false;
            completionEvent?.Invoke();
        });
    }

    public void ReportEvent(string eventName, Dictionary<string, object> parameters) =>
        Network.LogAppEvent(eventName, parameters);

    public void ReportPurchaseEvent(float value, string currencyCode, Dictionary<string, object> parameters) =>
        Network.LogPurchase(value, currencyCode, parameters);

    private void TakeUserInfo(string id, string name)
    {
        fbId = id;
        fbName = name;
        isFBUserInfoCurrent = true;
        if (PlayerData.Name == DefaultPlayerName)
            PlayerData.SetName(name);
    }

    private void FBLoginFinished(SocialResult result)
    {
        if (SocialMediaUtils.IsSuccess(result))
            FBLoginSuccess();
        else
            FbLoginFailed(SocialMediaUtils.GetErrorString(result));
    }

    private void FBLoginSuccess()
    {
        RefreshFBUserInfo(null);
        LoginSuccess();
        Preferences.SetInt("fbSignedIn", 1);
        // Subscribers can run before the reply to RefreshFBUserInfo is in, so fbId may still be
        // empty.
        FBLoggedInEvent?.Invoke();
        if (PlayerData.ReceivedRewardForFacebook)
            return;

        Crediting.Receive(RewardSource.SocialSignIn, Reward.WithPremium(GameData.instance.facebookLoginReward));
        // Marks the reward as paid, so later sign-ins and starts return above.
        PlayerData.SetReceivedFacebookReward(true);
    }

    private void LoginSuccess()
    {
        var action = afterSignAction;
        // Cleared before it runs, so that an action which starts another sign-in can leave a new
        // one without losing it.
        afterSignAction = null;
        if (currentShare is { } share)
            TryShare(share, share.shareType);
        else
            action?.Invoke();
    }

    private void FbLoginFailed(string error)
    {
        Log.Info($"{LogTag}The sign-in failed: {error}");
        // Without this, a later sign-in would resume a share or action from the failed one.
        currentShare = null;
        afterSignAction = null;
    }
}
