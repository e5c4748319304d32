/*
 * Builds the upgrade screen and registers the part pictures it can show. Build stacks the tabs, a
 * middle band with stats and part, and a bottom row with the stage cycler and purchase buttons,
 * storing each in the UpgradePane. Tabs call a method on the UpgradeButtonGroup, while arrows and
 * swipe work on the pane itself. RegisterPartPictures is separate from Build and supplies
 * templates by path.
 */
namespace Vantor.Content.Career;

/// <summary>The upgrade screen: seven tabs over the car's stats and the picture of the part.</summary>
internal static class UpgradeLayout
{
    private const string PictureFolder = "Sprites/Upgrades/";
    private const float StatsWidth = 370;

    /// <summary>
    /// These are file names and do not all match IconOf: the Intake type gives "intake", which is
    /// not in this list. Part pictures therefore cannot be looked up by the icon name.
    /// </summary>
    private static readonly string[] PictureNames = ["engine", "turbo", "exhaust", "nitro", "body", "tires", "gearbox"];

    public static string IconOf(UpgradeType type) => type.ToString().ToLowerInvariant();

    public static UpgradePane Build(SceneObject menu)
    {
        var pane = Kit.Pane<UpgradePane>(menu, PaneType.Upgrades, "hub_upgrades", backdrop: true);
        SceneObject root = pane.Owner;
        Box tabs = Box.Body.Top(88);
        Box middle = Box.Body.CutTop(tabs.Height + Theme.Gap).CutBottom(Box.MainAction.Height + Theme.Gap);

        pane.buttonGroup = Tabs(pane, Kit.Group(root, "Tabs"), tabs);
        pane.statDisplay = StatWidgets.PanelWithChanges(root, middle.Left(StatsWidth));
        BuildPart(pane, middle.CutLeft(StatsWidth + Theme.Gap));

        pane.stageDisplay = Kit.Cycler(root, Box.Safe.Bottom(Box.MainAction.Height).Left(StatsWidth), "Stages");
        // Takes the first sprite found under the cycler, even an inactive one. The cycler must
        // contain a sprite, or Glinting would fail on null.
        pane.stageButtonUnderlay = pane.stageDisplay.Owner.GetInChildren<SpriteRenderer>(includeInactive: true)!.Glinting();

        // Shows whenever no button covers it.
        Kit.Label(root, PurchaseWidgets.FirstSlot.Inset(28, 12), "upgrade_fitted", TextStyle.Heading.In(Theme.Green));
        // The cash price, the delivery's skip button and the fit button share FirstSlot, so they
        // are alternatives. The delivery group starts hidden; the pane is passed on as the control
        // of both groups.
        pane.priceButtonGroup = PurchaseWidgets.Prices(root, pane);
        pane.deliveryButtonGroup = PurchaseWidgets.Delivery(root, pane);
        pane.fitButton = PurchaseWidgets.Action(root, "upgrade_fit", "wrench").Named("Fit").Calls(pane, nameof(pane.FitAction));
        return pane;
    }

    public static void RegisterPartPictures()
    {
        foreach (string name in PictureNames)
        {
            for (int stage = 0; stage <= UpgradeVals.MaxStage; stage++)
            {
                // Declared inside the loop so that each template keeps its own name. A lambda that
                // used stage directly would see the value left after the loop, MaxStage + 1, for
                // each picture.
                string file = $"{name}_{stage}";
                Template.Register(
                    $"{PictureFolder}Prefabs/{file}",
                    root => Kit.Picture(root, Box.Sized(320, 240), PictureFolder + file).Glinting());
            }
        }
    }

    /// <summary>Lets a screen sweep a band of light over the sprite.</summary>
    public static SpriteRenderer Glinting(this SpriteRenderer sprite)
    {
        // Each sprite gets a new material, so a sweep on one does not run across the others.
        sprite.Material = new Material("sprite_shine");
        return sprite;
    }

    /// <summary>
    /// The group is created first because each tab needs it as the target of its call. Tabs are in
    /// upgradeOrder, one column each.
    /// </summary>
    private static UpgradeButtonGroup Tabs(UpgradePane pane, SceneObject root, Box row)
    {
        var group = root.Add(new UpgradeButtonGroup { control = pane });
        group.buttons = [.. UpgradePane.upgradeOrder.Zip(row.Columns(UpgradePane.upgradeOrder.Length, 6), Tab)];
        return group;

        UpgradeButton Tab(UpgradeType type, Box box)
        {
            var tab = Kit.Tile<UpgradeButton>(root, box, type.ToString()).Calls(group, ActionOf(type));
            tab.upgradeType = type;
            tab.bg = tab.Face();
            tab.bg.Sprite = Kit.Art("Kit/plate");
            tab.defaultColor = Theme.Raised;
            tab.selectedColor = Theme.Orange;

            // Of the 88 high tab, 72 remains inside: 44 for the icon, a gap of 4 and 24 for the
            // name.
            Box inside = box.Local.Inset(4, 8);
            Kit.Icon(tab.Owner, inside.CutBottom(28), IconOf(type));
            Kit.Label(tab.Owner, inside.Bottom(24), UpgradePane.GetUpgradeNameId(type), TextStyle.Caption.In(Theme.White));
            return tab;
        }
    }

    /// <summary>
    /// The handlers are separate methods for each type, so the type is expressed by the method's
    /// name. Engine uses the default case; a new type needs its own case, or its tab would act as
    /// the engine tab.
    /// </summary>
    private static string ActionOf(UpgradeType type) => type switch
    {
        UpgradeType.Tires => nameof(UpgradeButtonGroup.TiresAction),
        UpgradeType.Nitro => nameof(UpgradeButtonGroup.NitroAction),
        UpgradeType.Intake => nameof(UpgradeButtonGroup.IntakeAction),
        UpgradeType.Gearbox => nameof(UpgradeButtonGroup.GearboxAction),
        UpgradeType.Turbo => nameof(UpgradeButtonGroup.TurboAction),
        UpgradeType.Body => nameof(UpgradeButtonGroup.BodyAction),
        _ => nameof(UpgradeButtonGroup.EngineAction),
    };

    private static void BuildPart(UpgradePane pane, Box box)
    {
        SceneObject root = pane.Owner;
        Box stand = box.Inset(16).CutTop(48);
        Kit.Panel(root, box);
        Kit.Fill(root, stand.Middle(520, stand.Height), Shape.Glow, Theme.Line);
        pane.upgradeNameDisplay = Kit.Text(root, box.Inset(16).Top(52), "", TextStyle.Title);
        // An empty holder for the part's picture. Its scale applies to whatever is put inside, so
        // a 320 by 240 picture covers 384 by 288.
        pane.pic = Kit.Group(root, stand, "Part");
        pane.pic.LocalScale = new Vector3(1.2f);

        var swipe = Kit.Hotspot<UpgradeSwipe>(root, box, "Swipe");
        swipe.control = pane;
        swipe.screenPercentThreshold = 0.08f;

        // The arrows stand at the edges of the stand, but on wide screens no further apart than
        // 720, which keeps them near the picture.
        Box arrows = stand.Middle(MathF.Min(stand.Width, 720), 76);
        pane.arrowLeft = Kit.IconButton(root, arrows.Left(72), "back").Named("PreviousPart")
            .Calls(pane, nameof(pane.PrevUpgradeAction)).Owner;
        pane.arrowRight = Kit.IconButton(root, arrows.Right(72), "next").Named("NextPart")
            .Calls(pane, nameof(pane.NextUpgradeAction)).Owner;
        // Starts and ends at 0 with a peak of 0.5 a quarter of the way through, so a movement
        // driven by it returns to where it began.
        pane.arrowCurve = Curve.Smooth((0, 0), (0.25f, 0.5f), (1, 0));
    }
}
