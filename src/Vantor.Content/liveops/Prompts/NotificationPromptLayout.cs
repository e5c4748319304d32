/*
 * Builds the window that asks for permission to notify, with an icon and message above two buttons
 * that call the window's CloseAction and AllowAction.
 */
namespace Vantor.Content.LiveOps;

/// <summary>The question whether the game may send notifications.</summary>
internal static class NotificationPromptLayout
{
    public static NotificationsPromptWindow Build(SceneObject screens)
    {
        var window = Kit.Window<NotificationsPromptWindow>(screens);
        SceneObject root = window.Owner;
        Box inside = Kit.Frame(root, Box.Sized(760, 380), "notif_prompt_title");
        Box message = inside.CutBottom(Theme.ButtonHeight + Theme.Margin);
        Kit.Icon(root, message.Left(120).Inset(12), "bell", Theme.Amber);
        // The icon's column is 120 wide, so cutting 140 leaves a gap of 20 before the text.
        Kit.Label(root, message.CutLeft(140), "notif_prompt_body", TextStyle.Body.Left);

        Box[] buttons = inside.Bottom(Theme.ButtonHeight).Columns(2);
        Kit.Button(root, buttons[0], "popup_no_thanks").Calls(window, nameof(window.CloseAction));
        Kit.Button(root, buttons[1], "notif_prompt_allow", ButtonStyle.Go).Calls(window, nameof(window.AllowAction));
        return window;
    }
}
