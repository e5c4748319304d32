/*
 * Runs the prize car panel: shows the stored keys, prepares requests for more and hands over the
 * car. OnStart calls Init, which rereads keys, ownership and connection; offline,
 * RecheckConnection repeats until it can run Init again. While the set is incomplete InitKeys
 * repeats too, so keys stored elsewhere appear. UnlockKeyAnimated plays the newest key's effect
 * and, on a full set, leads through KeysCompleted to ClaimPrize. Progress lives in Preferences and
 * SocialMedia.KeyCodes, not in the component.
 */
using Quelt.Connectivity;

namespace Vantor.Game.LiveOps;

/// <summary>The promotion in which three keys from friends win a prize car.</summary>
public sealed partial class SocialPromotion : Component
{
    public const string PrizeCarId = "8";
    public const int KeyCount = 3;

    /// <summary>
    /// Complete means the panel is finished, which also holds for a player who owned the car
    /// already; only ClaimPrize sets ClaimedKey.
    /// </summary>
    private const string CompleteKey = "KC_COMPLETE";
    private const string ClaimedKey = "FreeCarClaimed";
    private const string ToldAlreadyOwnedKey = "ALREADY_OWNED_FB_REWARD";
    private const float RecheckSeconds = 5;

    public static SocialPromotion? instance;
    /// <summary>
    /// Static, so that SocialMedia can set it while no panel exists; Init applies it.
    /// </summary>
    public static bool sendToFriendIndicatorState;

    public SocialPromotionWindow socialPromotionWindow = null!;
    public TMProLocalizedLabel openButtonLabel = null!;
    public BoxCollider openButtonCol = null!;
    public SceneObject[] keys = [];
    public ParticleEmitter[] keysParticle = [];
    public SceneObject indicator = null!;
    public SceneObject sendToFriendIndicator = null!;
    public SceneObject complete = null!;
    public SceneObject requestCode = null!;
    public int unlockedKeys;

    private static SocialMedia Social => SocialMedia.instance;

    private static bool IsComplete => Preferences.GetInt(CompleteKey, 0) != 0;

    public static bool CheckIfRewardAlreadyOwned() => CarManager.Instance.IsCarOwned(PrizeCarId);

    public static bool IsFreeCarClaimed() => Preferences.GetInt(ClaimedKey, 0) != 0;

    public void Init()
    {
        instance = this;
        if (CheckIfRewardAlreadyOwned())
            SetKeysCompleteFlag();

        InitOpenButton();
        InitEvent();
        InitKeys();
        // Read after InitKeys, which may set the flag. A car owner with one stored key still sees
        // all three.
        if (IsComplete)
            UnlockKeys(KeyCount);
        else
            this.ReinvokeRepeating(InitKeys, RecheckSeconds, RecheckSeconds);

        complete.SetActive(IsComplete);
        requestCode.SetActive(!IsComplete);
        SetSendToFriendIndicatorState(sendToFriendIndicatorState);
    }

    public void IndicatorState(bool shown) => indicator.SetActive(shown);

    public void SetSendToFriendIndicatorState(bool shown) => sendToFriendIndicator.SetActive(shown);

    public void CreateRewardAlreadyOwnedPopup()
    {
        if (!CheckIfRewardAlreadyOwned())
            return;

        SetKeysCompleteFlag();
        if (Preferences.GetInt(ToldAlreadyOwnedKey, 0) != 0)
            return;

        // This flag limits the message to one showing, while completion above is marked on each
        // call.
        SocialMediaUtils.StoreNow(ToldAlreadyOwnedKey, 1);
        SocialMediaUtils.ShowMessage("update_car_already_own");
    }

    public void AddKey() => SocialMedia.KeyCodes.Add(SocialMedia.RandomKeyCode());

    public bool IsLastKey() => SocialMedia.KeyCodes.Ids.Length >= KeyCount;

    /// <summary>Celebrates the newest key; the third wins the car.</summary>
    public void UnlockKeyAnimated()
    {
        // Two stored codes play index 1; with none, index -1 yields null and nothing plays.
        keysParticle.ElementAtOrDefault(SocialMedia.KeyCodes.Ids.Length - 1)?.Play();
        // On a full set isClaimingKeyCode keeps its value through the delay, and ClaimPrize clears
        // it.
        if (IsLastKey())
            this.Invoke(KeysCompleted, 1);
        else
            Social.isClaimingKeyCode = false;
    }

    public void RequestCode() => SignInFor(RequestCode);

    public void ShareCode() => SignInFor(ShareCode);

    public void ReqCode() =>
        Social.CreateRequest(SocialMedia.RequestType.Send, SocialMedia.RewardType.RewardKeyCode, userOwned: true);

    public void AskCode() => Social.CreateRequest(SocialMedia.RequestType.AskFor, SocialMedia.RewardType.RewardKeyCode);

    protected override void OnStart()
    {
        Init();
        IndicatorState(Social.HasPendingKeyCodesRequests());
    }

    protected override void OnDisable()
    {
        this.CancelInvoke(RecheckConnection);
        this.CancelInvoke(InitKeys);
    }

    private static void SignInFor(Action action)
    {
        if (!Connectivity.Instance.IsInternetConnected())
            PopupManager.CreateNoNetPopup();
        else if (!Social.IsFbSessionValid())
            SocialMedia.LoginToFb(action);
    }

    private void InitOpenButton()
    {
        var isOnline = Connectivity.Instance.IsInternetConnected();
        var isRunning = Social.GetSocialPromoStatus();
        // The button reacts only when online with the promotion running. Offline the label stays
        // visible with the no-internet text; online with the promotion off it is hidden.
        openButtonCol.Enabled = isOnline && isRunning;
        openButtonLabel.Owner.SetActive(!isOnline || isRunning);
        openButtonLabel.Refresh(
            !isOnline ? "main_competition_button_nointernet"
            : isRunning ? "main_competition_button"
            : "main_competition_button_off");

        // Cancelled first because Init can run again: this stops the timer once online and avoids
        // a second one while offline.
        this.CancelInvoke(RecheckConnection);
        if (!isOnline)
            this.InvokeRepeating(RecheckConnection, RecheckSeconds, RecheckSeconds);
    }

    private void RecheckConnection()
    {
        if (Connectivity.Instance.IsInternetConnected())
            Init();
    }

    /// <summary>Shows the stored keys. A full set in the very first session completes the panel without a prize.</summary>
    private void InitKeys()
    {
        UnlockKeys(SocialMedia.KeyCodes.Ids.Length);
        if ((IsLastKey() || CheckIfRewardAlreadyOwned()) && GameSessionInfo.sessionNumber <= 1)
            SetKeysCompleteFlag();
    }

    private void UnlockKeys(int count)
    {
        unlockedKeys = count;
        // Keys are only switched on here, never off, and Take accepts a count beyond the array's
        // length.
        foreach (var key in keys.Take(count))
            key.SetActive(true);
    }

    private void SetKeysCompleteFlag()
    {
        // InitKeys would otherwise keep polling for a finished panel.
        this.CancelInvoke(InitKeys);
        SocialMediaUtils.StoreNow(CompleteKey, 1);
    }

    private void KeysCompleted()
    {
        SetKeysCompleteFlag();
        ClaimPrize();
    }

    private void ClaimPrize()
    {
        var menu = MenuControl.Current;
        // The emitter moves to the garage's use button so that it can play there after the
        // promotion window is hidden; keysParticle must hold at least one entry.
        keysParticle[0].Owner.SetParent(menu.garagePane.useButton.Owner);
        keysParticle[0].Owner.LocalPosition = Vector3.Zero;

        SocialMediaUtils.StoreNow(ClaimedKey, 1);
        CarManager.Instance.BuyCar(PrizeCarId, skipDelivery: true, colorId: 0, setAsUsedIfSkipped: false);
        menu.garagePane.ForceCar(PrizeCarId);
        menu.ShowPane(PaneType.Garage, true);

        socialPromotionWindow.Hide();
        Social.isClaimingKeyCode = false;
        this.Invoke(PlayParticle, 0.5f);
    }

    private void PlayParticle() => keysParticle[0].Play();
}
