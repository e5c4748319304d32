namespace Vantor.Game.Career;

/// <summary>Opens the popups in which Mara, Felix, Otto or a boss speaks to the player.</summary>
public static class CharacterPrompt
{
    public const string GreetingTitle = "popup_boss_hello_label";

    public static void Show(string picture, string titleId, string bodyId, Action? onBackKey, params PopupButtonParams[] buttons)
    {
        CharacterPopup popup = PopupManager.GetCleanCharPopup();
        popup.Init(onBackKey);
        popup.SetPic(picture);
        popup.SetLabel(titleId);
        popup.SetBody(bodyId);
        popup.SetButtons(buttons);
    }

    /// <summary>News with one button; the back key leads on just as the button does.</summary>
    public static void Announce(string picture, string bodyId, string buttonId, Action? next) =>
        Show(picture, GreetingTitle, bodyId, next, PopupButtonParams.Orange(buttonId, next));

    /// <summary>Advice that the player may follow or wave away.</summary>
    public static void Suggest(string picture, string bodyId, string acceptId, Action accept, string titleId = GreetingTitle) =>
        Show(
            picture, titleId, bodyId, null,
            PopupButtonParams.Grey("popup_no_thanks"), PopupButtonParams.Orange(acceptId, accept));

    public static void AskToGiveUpOffer(Action giveUp) => Show(
        GameConstants.CharSeller, GreetingTitle, "popup_one_time", null,
        PopupButtonParams.Grey("popup_yes", giveUp), PopupButtonParams.Orange("popup_no"));
}
