/*
 * Builds one frame with a picture on the left and, on the right, two groups for the two states of
 * an order: waiting, with a paid skip, and arrived, which starts hidden. Both write in the same
 * text box and share the right button's place, so switching the groups changes the content without
 * moving anything.
 */
namespace Vantor.Content.Career;

/// <summary>The window that says when an order arrives, and what it costs to have it now.</summary>
internal static class DeliveryLayout
{
    public static DeliveryWindow Build(SceneObject menu)
    {
        var window = Kit.Window<DeliveryWindow>(menu);
        SceneObject root = window.Owner;
        Box inside = Kit.Frame(root, Box.Sized(920, 480), "delivery_title");
        Box content = inside.CutBottom(Theme.ButtonHeight + Theme.Margin);
        Box picture = content.Left(320);
        Box text = content.CutLeft(picture.Width + Theme.Margin);
        Box[] buttons = inside.Bottom(Theme.ButtonHeight).Right(600).Columns(2);

        // The two pictures lie on the same spot. The first has no art yet and is kept as a
        // picture; the second always shows the transporter and is kept as an object to switch.
        window.pic = Kit.Picture(root, picture);
        window.carPic = Kit.Picture(root, picture, "Sprites/Dealer/transporter").Owner;

        SceneObject ordered = window.confirmationGroup = Kit.Group(root, "Ordered");
        window.descriptionDisplay = Kit.Label(ordered, text, "delivery_time", TextStyle.Message.Left);
        Kit.Button(ordered, buttons[0], "delivery_wait").Named("Wait").Calls(window, nameof(window.WaitAction));
        window.skipPriceDisplay = Kit.Button(ordered, buttons[1], "delivery_skip", ButtonStyle.Gold).Named("Skip")
            .Calls(window, nameof(window.SkipAction)).Label();

        SceneObject arrived = window.deliveredGroup = Kit.Group(root, "Arrived").Hidden();
        Kit.Label(arrived, text, "delivery_arrived", TextStyle.Message.Left);
        Kit.Button(arrived, buttons[1], "delivery_show", ButtonStyle.Go).Calls(window, nameof(window.ShowMeAction));
        return window;
    }
}
