/*
 * Builds a framed window with the plate at the top, which is itself the button for editing, and
 * two groups below it that use the same message and action boxes. One asks for the text and
 * confirms it, the other states the price and buys. Only the confirmation group has to be
 * switched: TypingPrompt watches it and shows the first group whenever it is inactive.
 */
namespace Vantor.Content.Career;

/// <summary>The window in which a number plate is typed and bought.</summary>
internal static class PlateLayout
{
    public static PlateWindow Build(SceneObject pane, CustomizeCarPane control)
    {
        var window = Kit.Window<PlateWindow>(pane);
        window.control = control;
        SceneObject root = window.Owner;
        Box frame = Box.Sized(680, 440);
        Box inside = Kit.Frame(root, frame, "customize_plate_title");
        Kit.CloseButton(root, frame).Calls(window, nameof(window.CloseAction));

        Box plate = inside.Top(150).Middle(540, 126);
        Kit.Picture(root, plate, "Sprites/Cars/number_plate");
        window.plateTextDisplay = Kit.Text(
            root, plate.CutLeft(64).Inset(16, 8), "", TextStyle.Banner.In(Theme.Ink) with { HasShadow = false });
        // The text comes from the player, so it is shown as typed and not searched for markup
        // tags.
        window.plateTextDisplay.ReadsTags = false;
        Kit.Hotspot<MenuButton>(root, plate, "Edit").Calls(window, nameof(window.InputAction));

        Box message = inside.CutTop(150).CutBottom(Theme.ButtonHeight + Theme.Gap);
        Box action = inside.Bottom(Theme.ButtonHeight).Right(280);
        SceneObject typing = Kit.Group(root, "Typing");
        Kit.Label(typing, message, "customize_plate_hint", TextStyle.Note);
        Kit.Button(typing, action, "popup_ok", ButtonStyle.Primary).Named("Confirm").Calls(window, nameof(window.ConfirmAction));

        window.confirmationWindow = Kit.Group(root, "Confirmation").Hidden();
        Kit.Label(window.confirmationWindow, message, "customize_plate_confirm", TextStyle.Body);
        MenuButton buy = Kit.Button(window.confirmationWindow, action, null, ButtonStyle.Gold)
            .Named("BuyPlate").Calls(window, nameof(window.BuyAction));
        // The price is read once, while the window is built. GameData.instance must exist by then,
        // and a later change of the cost does not reach this text.
        Kit.Text(buy.Owner, action.Local.Inset(20, 2), $"{GameData.instance.customPlateCost} <sprite=45>", TextStyle.Button);
        // The component sits on the window's root, outside the group that it switches, so hiding
        // the prompt does not switch off the component too.
        root.Add(new TypingPrompt(window, typing));
        return window;
    }

    /// <summary>Shows the prompt to type until the price takes its place.</summary>
    private sealed class TypingPrompt(PlateWindow window, SceneObject prompt) : Component
    {
        protected override void OnLateUpdate() => prompt.SetActive(!window.confirmationWindow.IsActive);
    }
}
