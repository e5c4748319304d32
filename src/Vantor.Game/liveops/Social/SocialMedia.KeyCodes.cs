/*
 * Stores the collected key codes and follows up the friends who ask for one. An ask starts in
 * CreatePopupAskForKeyCode, which looks up the asker's name and opens a popup; its buttons lead to
 * AskNotNow, which stores the asker's id, or to AskResend, which prepares a key for them. The
 * stored ids feed the badge flags and come back through CheckAskPopups. Received codes wait in
 * receivedKeys until UpdateSavedKeyCodes copies them to KeyCodes, whose count decides the prize in
 * SocialPromotion.
 */
using Quelt.Connectivity;

namespace Vantor.Game.LiveOps;

// The key codes of the social promotion, and the asks for them that the player has put off.
public sealed partial class SocialMedia
{
    internal static readonly StoredIdList KeyCodes = new("KC_IDS");

    private static readonly StoredIdList PutOffAsks = new("ASK_KC_LATER");

    public static bool isSocialPromoActive = true;

    /// <summary>The promotion has nothing new to show in this run.</summary>
    public static bool dailyFreeCarNotifOnce;

    private static bool checkAskPopups;

    public readonly List<string> receivedKeys = [];
    public bool isClaimingKeyCode;

    public bool GetSocialPromoStatus() => isSocialPromoActive;

    public bool HasPendingKeyCodesRequests() => PutOffAsks.Ids.Length > 0;

    /// <summary>Whether the way to the promotion deserves a badge.</summary>
    public bool IsNewFreeCarNotif() =>
        Connectivity.Instance.IsInternetConnected() && !dailyFreeCarNotifOnce && TutorialManager.Instance.IsDone();

    /// <summary>Brings up the asks that were put off, once in a run.</summary>
    public void CheckAskPopups()
    {
        if (checkAskPopups)
            return;

        // Set before the loop and kept even if MayInterrupt turns the asks away; their ids stay in
        // PutOffAsks.
        checkAskPopups = true;
        foreach (var userId in PutOffAsks.Ids)
            CreatePopupAskForKeyCode(userId);
    }

    public void CreatePopupAskForKeyCode(string askUserId)
    {
        if (!MayInterrupt)
            return;

        Network.Get(askUserId, result =>
        {
            // MayInterrupt is tested again because another popup can open while the name is on its
            // way; with two asks put off, the second reply is dropped if the first popup is still
            // up.
            if (SocialMediaUtils.IsSuccess(result) && MayInterrupt)
                ShowKeyCodeAsk(askUserId, result.Text("name") ?? "");
        });
    }

    public void AskNotNow(string askUserId)
    {
        PutOffAsks.Add(askUserId);
        dailyFreeCarNotifOnce = false;
        // The static flag serves a panel that is set up later; the next line updates one that
        // exists now.
        SocialPromotion.sendToFriendIndicatorState = true;
        SocialPromotion.instance.OrNull()?.SetSendToFriendIndicatorState(true);
    }

    public void AskResend(string askUserId)
    {
        CreateRequest(RequestType.Send, RewardType.RewardKeyCode, userOwned: true, askUserId);
        DeleteAskUserId(askUserId);
    }

    public void DeleteAskUserId(string askUserId) => PutOffAsks.Remove(askUserId);

    public void TryShowPromotionWindow()
    {
        if (MenuControl.instance.OrNull() is { } menu && menu.GetCurrentPaneType() == PaneType.SocialRewards)
            menu.GoBack();

        if (SocialPromotion.instance.OrNull() is not { } promotion)
            return;

        promotion.socialPromotionWindow.Show();
        promotion.UnlockKeyAnimated();
    }

    public void UpdateSavedKeyCodes()
    {
        // Codes stay in receivedKeys, so those that arrive during the tutorial are stored by the
        // first call after it.
        if (TutorialManager.Instance.IsDone())
            receivedKeys.ForEach(code => KeyCodes.Add(code));
    }

    public void AddKeyDebug()
    {
        if (RandomKeyCode() is var code && !receivedKeys.Contains(code))
            receivedKeys.Add(code);
        UpdateSavedKeyCodes();
    }

    internal static string RandomKeyCode() => StoredText.Of(Rng.Range(1_000_000, 4_000_000));

    private static void InitFreeCarIndicator()
    {
        // With no ask put off this becomes true, which keeps IsNewFreeCarNotif false until
        // AskNotNow resets the flag.
        dailyFreeCarNotifOnce = !instance.HasPendingKeyCodesRequests();
        if (dailyFreeCarNotifOnce)
            SocialPromotion.sendToFriendIndicatorState = false;
    }

    private void ShowKeyCodeAsk(string userId, string name)
    {
        var popup = PopupManager.GetCleanPopup();
        popup.Init(() => AskNotNow(userId));
        popup.HideLabel();
        popup.SetBody("fc_face_ppup_request_received_1", [name, ""]);
        popup.SetButtons(
        [
            new(PopupButton.Variant.Green, () => AskNotNow(userId), true, "fc_face_ppup_request_received_btn_2"),
            new(PopupButton.Variant.Green, () => AskResend(userId), true, "fc_face_ppup_request_received_btn_1"),
        ]);
    }
}
