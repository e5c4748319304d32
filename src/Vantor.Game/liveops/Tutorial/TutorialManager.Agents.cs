/*
 * Builds the tutorial's popups and ties their buttons to the methods that move the player on. Both
 * ShowAgent overloads end in the longer one, while ShowMechanic goes through ShowPopup with a
 * fixed character. Either way the new popup lands in activePopup, which PaneLoaded checks before
 * it leads the player further. The new-cars popup is not stored there, so it does not hold
 * PaneLoaded back.
 */
namespace Vantor.Game.LiveOps;

// The popups through which the player's agent speaks.
public sealed partial class TutorialManager
{
    public const string AltCharacterPopupPath = "Prefabs/Popups/AltCharacterPopup";

    private const string Ok = "popup_ok";
    private const string Okay = "popup_okay";

    private Popup? activePopup;

    public void ShowAgent(
        string buttonLabelId, Action? buttonAction, string bodyId, bool privacy = false, params string[] bodyParams) =>
        ShowAgent(buttonLabelId, buttonAction, null, null, bodyId, privacy, bodyParams);

    /// <summary>Shows the agent with one or two buttons. The back key counts as the first.</summary>
    public void ShowAgent(
        string buttonLabelId,
        Action? buttonAction,
        string? buttonLabelId2,
        Action? buttonAction2,
        string bodyId,
        bool privacy = false,
        params string[] bodyParams)
    {
        var popup = CreateAgentPopup();
        popup.Init(buttonAction);
        popup.HideLabel();
        popup.SetBody(bodyId, bodyParams);
        popup.SetPrivacyPolicy(privacy);
        (popup as CharacterPopup)?.SetPic(GameConstants.CharAgent);

        var first = ClosingButton(buttonLabelId, buttonAction);
        // The second button needs both its label and its action; with either one null the popup
        // gets the first alone. The first action may be null, as in the nitro question, and that
        // button still appears.
        popup.SetButtons(buttonLabelId2 is null || buttonAction2 is null
            ? [first]
            : [first, ClosingButton(buttonLabelId2, buttonAction2)]);
        activePopup = popup;
    }

    public void ShowPopup(string charName, string buttonLabelId, Action? buttonAction, string bodyId, params string[] bodyParams)
    {
        var popup = PopupManager.GetCleanCharPopup();
        popup.Init(buttonAction);
        popup.HideLabel();
        popup.SetBody(bodyId, bodyParams);
        popup.SetButtons([ClosingButton(buttonLabelId, buttonAction)]);
        popup.SetPic(charName);
        activePopup = popup;
    }

    public void ShowMechanic(string buttonLabelId, Action? buttonAction, string bodyId, params string[] bodyParams) =>
        ShowPopup(GameConstants.CharMechanic, buttonLabelId, buttonAction, bodyId, bodyParams);

    public void ShowGoToDealerPaneAgent() => ShowAgent(Okay, MovePlayerToDealer, "tutorial_agent_buy_car");

    /// <summary>Sends the player to the dealer, and tells whether the new-cars popup did it in place of the agent.</summary>
    public bool TutorialGoToCarsPopUp()
    {
        if (!OneTimeNewCarsPopupController.CanShowInTutorial())
        {
            ShowGoToDealerPaneAgent();
            return false;
        }

        OneTimeNewCarsPopupController.ShowInTutorial();
        // Only escape stays allowed from here. The list holds until a later PaneLoaded puts the
        // dealer's list in its place, or clears it from ZoneRace on.
        possibleActions = [TutorialActionId.Escape];
        return true;
    }

    /// <summary>
    /// Values other than 1 and 2 fall to the character popup. The result is typed as the base
    /// Popup, so ShowAgent sets the agent's picture only where its cast to CharacterPopup succeeds.
    /// </summary>
    private static Popup CreateAgentPopup() => Global.tutorialGirlVariant switch
    {
        2 => PopupManager.GetCleanPopup(),
        1 => PopupManager.GetCleanPopup(Resources.Require<Template>(AltCharacterPopupPath)),
        _ => PopupManager.GetCleanCharPopup(),
    };

    private static PopupButtonParams ClosingButton(string labelId, Action? action) =>
        new(PopupButton.Variant.Green, action, true, labelId);

    private void ShowIntroAgent()
    {
        const string BodyId = "tutorial_agent_youre_new";

        var style = PrivacyWindowMode.Current;
        if (style is not (PrivacyWindowMode.Normal or PrivacyWindowMode.Minimalistic))
            return;

        // Without the name window, this popup is the one place where a new player meets the privacy policy.
        var privacy = style == PrivacyWindowMode.Minimalistic;
        // With the skip as the second button, the back key starts the solo race and does not end
        // the tutorial.
        if (tutorialSkipActive)
            ShowAgent(Okay, StartSoloRace, "popup_no_thanks", SkipTutorial, BodyId, privacy);
        else
            ShowAgent("main_label_race", StartSoloRace, BodyId, privacy);
    }
}
