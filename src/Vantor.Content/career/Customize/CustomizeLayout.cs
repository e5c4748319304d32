/*
 * Builds the customize pane from two tab buttons at the top, the race button at the bottom right
 * and a bar beside it. The bar comes in two groups, one with steppers for paint, decals and body
 * kits, the other with a lock notice. Both groups fill the same box and are stored on the pane, so
 * they have to be shown in turn. Register supplies the coloured disc that a colour picker is made
 * of.
 */
namespace Vantor.Content.Career;

/// <summary>The customize screen: the car above, and a bar of steppers under it.</summary>
internal sealed class CustomizeLayout : IContentModule
{
    public static CustomizeCarPane Build(SceneObject menu, CarShowcase showcase)
    {
        var pane = Kit.Pane<CustomizeCarPane>(menu, PaneType.Customize, "hub_customize");
        SceneObject root = pane.Owner;
        ShowcaseLayout.AddDragSurface(root, showcase);

        Box race = PurchaseWidgets.FirstSlot;
        // The bar is as high as two slots and a gap, and ends one gap before the race button. That
        // leaves the column to its right for the race button and the decal offer above it.
        Box bar = Box.Safe.Bottom(2 * race.Height + Theme.Gap).CutRight(race.Width + Theme.Gap);
        Box[] tabs = Box.Page.Top(Theme.TitleHeight).Right(480).Columns(2);

        pane.decalsBar = Kit.Group(root, "DecalsBar");
        pane.paintAndDecalsWindow = BuildDecalsWindow(pane.decalsBar, bar, race.Above(race.Height));
        pane.noDecalsBar = Kit.Group(root, "NoDecalsBar");
        Kit.Panel(pane.noDecalsBar, bar);
        Kit.Icon(pane.noDecalsBar, bar.Inset(Theme.Margin).Left(72).Middle(56, 56), "lock", Theme.Amber);
        Kit.Label(pane.noDecalsBar, bar.Inset(Theme.Margin).CutLeft(92), "customize_locked", TextStyle.Body.Left);

        Kit.Button(root, tabs[0], "customize_look", icon: "spray").Named("Look").Calls(pane, nameof(pane.PaintDecalsAction));
        Kit.Button(root, tabs[1], "customize_plate", icon: "pencil").Named("Plate").Calls(pane, nameof(pane.ChoosePlateAction));
        Kit.Button(root, race, "hub_race", ButtonStyle.Primary, "flag").Named("Race").Calls(pane, nameof(pane.NextAction));
        pane.plateWindow = PlateLayout.Build(root, pane);
        return pane;
    }

    public void Register() => Template.Register(ColorPickerElement.Path, root =>
        root.Add(new ColorPickerElement { sprite = Kit.Fill(root, Box.Sized(56, 56), Shape.Disc) }));

    private static CustomizeDecalsWindow BuildDecalsWindow(SceneObject root, Box bar, Box action)
    {
        var window = root.Add(new CustomizeDecalsWindow());
        Kit.Panel(root, bar);
        Kit.Blocker(root, bar);
        // The row is 60 high and sits 4 below the middle of the bar, which gives the captions
        // above the steppers more air.
        Box[] columns = bar.Inset(Theme.Margin, 0).Middle(bar.Width - 2 * Theme.Margin, 60).Moved(0, -4).Columns(3, Theme.Margin);

        window.colorPicker = Stepper(root, columns[0], "Paint", "customize_paint");
        window.decalCycler = Stepper(root, columns[1], "Decal", "customize_decal");
        window.decalColorPicker = Stepper(root, columns[2], "DecalColor", "customize_decal_color");
        // Body kits take the same column as the decals, so only one of these two steppers can be
        // shown at a time.
        window.partGroupCycler = Stepper(root, columns[1], "BodyKit", "customize_kit");
        window.decalCompactList = Kit.Dots(root, columns[1].Below(10, gap: 14), spacing: 15);

        // The purchase widgets place themselves at PurchaseWidgets.FirstSlot. Shifting their
        // parent by the distance between the two centres brings a widget meant for that slot to
        // the action box instead, without a layout of its own.
        SceneObject offer = root.AddChild("Offer", action.Center - PurchaseWidgets.FirstSlot.Center);
        window.priceButtons = PurchaseWidgets.Prices(offer, window);
        window.button = PurchaseWidgets.Action(offer, "customize_use", "check")
            .Named("Use").Calls(window, nameof(window.UseButtonAction));

        Box bonus = bar.Above(40).Left(340);
        SceneObject badge = Kit.Group(root, "Bonus");
        Kit.Fill(badge, bonus, Shape.Well);
        window.bonusDisplay = badge.Add(new DecalBonusDisplay
        {
            bonusDisplay = Kit.Label(badge, bonus.Inset(18, 2), "customize_bonus", TextStyle.SmallNumber.In(Theme.Amber)),
        });
        // The field takes the parent of the returned component's owner, not the owner itself. It
        // depends on how Kit.Ribbon nests its objects, and has to follow if that nesting changes.
        window.freeDecalToken = Kit.Ribbon(root, action.Above(40), "customize_free_token", Theme.Violet).Owner.Parent!;
        return window;
    }

    /// <summary>
    /// The caption is a child of the cycler and placed in its local coordinates, so it moves and
    /// hides together with the stepper.
    /// </summary>
    private static OptionCycler Stepper(SceneObject root, Box box, string name, string captionId)
    {
        OptionCycler stepper = Kit.Cycler(root, box, name);
        Kit.Label(stepper.Owner, box.Local.Above(24, gap: 8), captionId, TextStyle.Caption);
        return stepper;
    }
}
