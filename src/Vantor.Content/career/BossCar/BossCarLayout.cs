/*
 * Lays out the pane in three places: a title row with a close button, a plate at the bottom left
 * with the car's tier, name and rating, and a buy button in the main action's place. Texts that
 * depend on the car are handed to the pane's fields, and the buttons reach the pane's methods by
 * name.
 */
namespace Vantor.Content.Career;

/// <summary>The offer of a beaten boss's car, alone on the screen with its price.</summary>
internal static class BossCarLayout
{
    public static BossCarPane Build(SceneObject menu, CarShowcase showcase)
    {
        var pane = Kit.Pane<BossCarPane>(menu, PaneType.BossCar);
        SceneObject root = pane.Owner;
        pane.hasTopBar = pane.hasBackOnTopBar = false;
        ShowcasePane.Dress(root, showcase);

        Box title = Box.Safe.Top(Theme.TitleHeight);
        Kit.Title(root, title.CutRight(90), "boss_car_title");
        Kit.Label(root, title.Below(30, 0).CutLeft(62), "boss_car_pitch", TextStyle.Body.Left.In(Theme.Amber).Shadowed);
        Kit.IconButton(root, title.Right(76), "close").Named("Close").Calls(pane, nameof(pane.CloseAction));

        Box plate = Box.Safe.Bottom(140).Left(640);
        Box inside = plate.Inset(20, 16);
        // The cuts keep the name clear of its neighbours. On the right, 130 makes room for the
        // rating's width of 124 and its gap of 6; on the left, 124 leaves 16 after the 108 wide
        // picture.
        Box name = inside.CutLeft(124).CutRight(130).Inset(0, 12);
        Kit.Panel(root, plate);
        pane.tierPic = Kit.Picture(root, inside.Left(108));
        pane.tierDisplay = Kit.Label(root, name.Top(24), "tier_label", TextStyle.Caption.Left);
        pane.carName = Kit.Text(root, name.CutTop(24), "", TextStyle.BigNumber.Left);
        pane.overallDisplay = Kit.Figure(root, name.After(124, 6), "stat_rating", TextStyle.BigNumber.Right.In(Theme.Amber));

        pane.priceDisplay = PurchaseWidgets.StorePrice(
            Kit.Button(root, Box.MainAction, null, ButtonStyle.Go).Named("Buy").Shining()
                .Calls(pane, nameof(pane.PurchaseAction)));
        return pane;
    }
}
