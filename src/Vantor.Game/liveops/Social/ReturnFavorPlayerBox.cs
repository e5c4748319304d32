/*
 * Ties one friend's row to two gifts, told apart by an isFuel flag that picks the tick, the button
 * and the stored key. The row needs playerId and isRequester set before Init, which shows each
 * gift as a button, as sent or as greyed out. Taps change the ticks and report to the pane; when
 * SocialMedia reports a sent item, the matching row stores it, redraws itself and may leave the
 * list of friends.
 */
namespace Vantor.Game.LiveOps;

/// <summary>A friend's row, with a tick for fuel and one for a power boost. A donor gets one of the two.</summary>
public sealed class ReturnFavorPlayerBox : Component
{
    public const string DonorTemplatePath = "Prefabs/ReturnFavorPlayerBox";
    public const string RequesterTemplatePath = "Prefabs/ReturnAskPlayerBox";

    /// <summary>The last gift sent was fuel, and not a power boost.</summary>
    public static bool isSendingfuel;

    public bool isRequester;
    public string playerId = "";
    public SpriteRenderer playerPicture = null!;
    public TextRenderer playerName = null!;
    public SceneObject sendFuelCheckbox = null!;
    public SceneObject sendPowerBoostCheckbox = null!;
    public MenuButton sendFuelBtn = null!;
    public MenuButton sendPowerBoostBtn = null!;
    public SceneObject fuelSentTxt = null!;
    public SceneObject powerBoostSentTxt = null!;

    // Shown in a button's place when a requester did not ask for that gift.
    public SceneObject buttonSendFuelGray = null!;
    public SceneObject buttonSendPowerBoostGray = null!;

    private static SocialRewardsPane Pane => SocialRewardsPane.instance!;

    public void Init()
    {
        InitGift(isFuel: true, buttonSendFuelGray);
        InitGift(isFuel: false, buttonSendPowerBoostGray);
    }

    public bool IsTicked(bool isFuel) => Tick(isFuel).IsActive;

    public bool IsSent(bool isFuel) => Preferences.GetInt(SentKey(isFuel), 0) == 1;

    public void SendFuelCheck() => Toggle(isFuel: true);

    public void SendPowerBoostCheck() => Toggle(isFuel: false);

    /// <summary>
    /// Unlike Toggle, this doesn't report to the pane, and turning one tick on clears the other for
    /// a requester too.
    /// </summary>
    public void ForceCheck(bool isFuel, bool active)
    {
        if (!IsWanted(isFuel))
            return;

        Tick(isFuel).SetActive(active);
        if (active)
            Tick(!isFuel).SetActive(false);
    }

    public void SetPlayerName(string name) => playerName.Text = name;

    public void SetPlayerPicture(Sprite picture) => playerPicture.Sprite = picture;

    protected override void OnEnable() => SocialMedia.itemWasSend += SendSuccess;

    protected override void OnDisable() => SocialMedia.itemWasSend -= SendSuccess;

    private SceneObject Tick(bool isFuel) => isFuel ? sendFuelCheckbox : sendPowerBoostCheckbox;

    /// <summary>
    /// Role and gift pick the prefix, so a friend who is both donor and requester has separate
    /// records: for id 42, fuel is SAF42 as a requester and RFF42 as a donor.
    /// </summary>
    private string SentKey(bool isFuel) => (isRequester ? (isFuel ? "SAF" : "SAPB") : (isFuel ? "RFF" : "RFPB")) + playerId;

    private bool IsWanted(bool isFuel) =>
        !isRequester || (isFuel ? SocialMedia.instance.fuelAskIds : SocialMedia.instance.powerBoostsAskIds).Contains(playerId);

    private void InitGift(bool isFuel, SceneObject greyButton)
    {
        (isFuel ? sendFuelBtn : sendPowerBoostBtn).SetActive(IsWanted(isFuel) && !IsSent(isFuel));
        (isFuel ? fuelSentTxt : powerBoostSentTxt).SetActive(IsSent(isFuel));
        // The three conditions exclude one another, so exactly one of button, sent text and grey
        // button shows for a gift.
        greyButton.SetActive(!IsWanted(isFuel) && !IsSent(isFuel));
    }

    private void Toggle(bool isFuel)
    {
        if (!IsWanted(isFuel))
            return;

        if (!IsSent(isFuel))
            Tick(isFuel).SetActive(!IsTicked(isFuel));
        // A requester may have both gifts ticked, a donor only one: with the power boost ticked, a
        // tap on fuel ticks fuel and clears the boost.
        if (!isRequester)
            Tick(!isFuel).SetActive(false);
        Pane.CheckIfAllCheckboxes(isFuel);
    }

    private void SendSuccess(string url)
    {
        if (!url.Contains(playerId))
            return;

        // The event doesn't say which gift went out, so isSendingfuel must be set before the send
        // reports back.
        SocialMediaUtils.StoreNow(SentKey(isSendingfuel), 1);
        Init();
        // One gift settles a donor; a requester stays listed until both are recorded as sent.
        if (!isRequester || (IsSent(isFuel: true) && IsSent(isFuel: false)))
            SocialMedia.RemoveFromPlayerList(playerId, isRequester);
        if (!isRequester)
            Pane.ReturnFavorAction();
    }
}
