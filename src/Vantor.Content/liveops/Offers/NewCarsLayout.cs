/*
 * Builds the new-cars popup: a modal frame with a text, two cars side by side and a close button.
 * Car returns the picture and name of each side for the popup to control. CentreLoneCar is added
 * last and corrects the positions once the popup has started.
 */
namespace Vantor.Content.LiveOps;

/// <summary>The popup that announces the dealer's two new cars.</summary>
internal static class NewCarsLayout
{
    public static void Build(SceneObject root)
    {
        var frame = Box.Sized(900, 560);
        Box inside = Kit.Frame(Kit.Modal(root), frame, "popup_new_cars_label");
        Box buttons = inside.Bottom(Theme.ButtonHeight);
        Box[] sides = inside.CutTop(60).CutBottom(Theme.ButtonHeight + 20).Columns(2);

        // The popup gets only the centre of the bottom strip, as the point for placing its
        // buttons; none are made here.
        var popup = root.Add(new NewCarsPopUp { buttonPivot = new Vector2(buttons.X, buttons.Y) });
        popup.bodyDisplay = Kit.Label(root, inside.Top(60), "popup_new_cars_body", TextStyle.Body);
        popup.backButton = Kit.CloseButton(root, frame).Named("Close").Calls(popup, nameof(popup.CloseAction)).Owner;
        (popup.leftCar, popup.leftName) = Car(root, sides[0], NewCarsPopUp.LeftCarId);
        (popup.rightCar, popup.rightName) = Car(root, sides[1], NewCarsPopUp.RightCarId);
        root.Add(new CentreLoneCar(popup));
    }

    private static (SpriteRenderer Picture, TextRenderer Name) Car(SceneObject root, Box side, string carId)
    {
        SceneObject group = Kit.Group(root, side, "Car");
        SpriteRenderer picture = Kit.Picture(group, side.Local.CutBottom(44), RewardArt.Car(carId));
        // The light is a child of the picture, one step behind it, so it disappears when the
        // picture is hidden.
        RewardArt.Spotlight(Kit.Group(picture.Owner, "Light").AtDepth(1), side.Local, Theme.Cyan);
        return (picture, Kit.Text(group, side.Local.Bottom(44), "", TextStyle.Heading));
    }

    private sealed class CentreLoneCar(NewCarsPopUp popup) : Component
    {
        protected override void OnStart()
        {
            // The flags differ only when exactly one car is active; with both or neither, the
            // columns stay as they are. Both groups are moved because the hidden one cannot be
            // seen, so there is no need to find out which is which.
            if (popup.leftCar.Owner.IsActive != popup.rightCar.Owner.IsActive)
            {
                popup.leftCar.Owner.Parent!.SetLocalPositionX(0);
                popup.rightCar.Owner.Parent!.SetLocalPositionX(0);
            }
        }
    }
}
