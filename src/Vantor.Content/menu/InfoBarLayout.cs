/*
 * Builds the top bar and wires it to a new InfoBar component. Places are worked out from both
 * ends: the back button at the left, then shop, gold, cash, fuel and level from the right edge
 * inwards, and the car gets the space between. Each display has its own builder, which draws a
 * well and returns the component for the bar to keep.
 */
namespace Vantor.Content.Menu;

/// <summary>The top bar: the way back and the car on the left; level, fuel, balances and the shop on the right.</summary>
internal static class InfoBarLayout
{
    private const float Height = 48;
    private const float ButtonWidth = 72;
    /// <summary>
    /// Must be passed to Before and After each time; left out, they fall back to the wider layout's
    /// Theme.Gap.
    /// </summary>
    private const float Gap = 2;

    /// <summary>
    /// Centred in the bar's height and aligned with the page's left margin. It is computed on each
    /// read, as the screen's width depends on its aspect.
    /// </summary>
    public static Box BackPlace => Box.Screen.Top(Theme.TopBarHeight).Middle(Box.Safe.Width, Height).Left(ButtonWidth);

    public static void Build(SceneObject screens)
    {
        SceneObject root = Kit.Group(screens, "InfoBar").AtDepth(Theme.TopBarDepth);
        Box strip = Box.Screen.Top(Theme.TopBarHeight);
        Kit.Blocker(root, strip);
        // The picture has its own height of 84, apart from the strip's, and gives up its
        // proportions to span any screen width.
        Kit.Ground(root, Box.Screen.Top(84), "Kit/top_bar").KeepAspect = false;

        Box row = strip.Middle(Box.Safe.Width, Height);
        Box back = BackPlace;
        Box shop = row.Right(ButtonWidth);
        Box gold = shop.Before(128, Gap);
        Box cash = gold.Before(168, Gap);
        Box fuel = cash.Before(150, Gap);
        Box level = fuel.Before(130, Gap);
        // Takes what is left between back and level, less a gap on either side, up to 360. The
        // other widgets and gaps use 732, so the limit is reached once the safe width is 1092; on
        // narrower screens the car shrinks first.
        Box car = back.After(MathF.Min(level.MinX - back.MaxX - 2 * Gap, 360), Gap);

        // Added before the buttons, because back and shop call its methods.
        InfoBar bar = root.Add<InfoBar>();
        Kit.Picture(root, back.Inset(12, 6), "Kit/emblem");
        bar.backButton = Kit.IconButton(root, back, "back").Named("Back")
            .Calls(bar, nameof(bar.InfoBarBackAction), TutorialActionId.Escape).Owner;
        bar.carDisplay = Car(root, car);
        bar.levelDisplay = Level(root, level);
        bar.fuelDisplay = Fuel(root, fuel);
        bar.fundsDisplay = root.Add(new FundsDisplay
        {
            cashDisplay = Balance(root, cash, "cash"),
            premiumDisplay = Balance(root, gold, "gold"),
        });
        Kit.IconButton(root, shop, "cart", ButtonStyle.Primary).Named("Shop").Calls(bar, nameof(bar.ShopAction), TutorialActionId.ShopButton);
    }

    private static CarInfoDisplay Car(SceneObject root, Box box)
    {
        MenuButton button = Kit.Button(root, box, null).Named("Car");
        button.Face().Sprite = Kit.Art("Kit/well");
        // Children are placed from the button's centre, hence Local; using the box itself would
        // add its offset a second time.
        Box inside = box.Local.Inset(16, 6);
        // The name keeps 64 free on both sides, which clears the tier picture, ending at 16 + 42 =
        // 58, and the rank, at 16 + 46 = 62.
        var display = button.Owner.Add(new CarInfoDisplay
        {
            tierPic = Kit.Picture(button.Owner, inside.Left(42)),
            carNameDisplay = Kit.Text(button.Owner, box.Local.Inset(64, 1), "", TextStyle.SmallNumber.Left.Wrapped),
            rankDisplay = Kit.Text(button.Owner, inside.Right(46), "", TextStyle.SmallNumber.Right.In(Theme.Amber)),
        });
        // Wired last, since the press goes to the display that has just been made.
        button.Calls(display, nameof(display.PressedAction));
        return display;
    }

    private static LevelDisplay Level(SceneObject root, Box box)
    {
        SceneObject well = Kit.Fill(root, box, Shape.Well).Named("Level").Owner;
        Box inside = box.Local.Inset(16, 6);
        Kit.Picture(well, inside.Left(30), "Sprites/Currency/xp");
        // Drops the icon's 30 and a space of 6, so text and bar start at the same x.
        inside = inside.CutLeft(36);
        return well.Add(new LevelDisplay
        {
            display = Kit.Text(well, inside.Top(26).Moved(0, 1), "", TextStyle.SmallNumber.Left).Counting(),
            bar = Kit.RunningBar(well, inside.Bottom(7).Moved(0, 2), Theme.Cyan),
        });
    }

    private static FuelDisplay Fuel(SceneObject root, Box box)
    {
        var button = Kit.Hotspot<MenuButton>(root, box, "Fuel");

        // The tray waits behind the bar, and slides out under the gauge when a race takes its fuel.
        SceneObject tray = Kit.Group(button.Owner, "Tray");
        // Relative to the gauge's centre, the tray spans -11 to 61 in height while the gauge spans
        // -24 to 24, so at rest its lower edge stays behind the gauge.
        Kit.Fill(tray, box.Local.Inset(-14, -12).Moved(0, 25), Shape.Slab, Theme.Panel).AtDepth(1);
        SceneObject main = Kit.Group(button.Owner, "Gauge");
        button.Owner.Add(new MenuButtonFlash { sprites = [Kit.Fill(main, box.Local, Shape.Well)] });

        Box inside = box.Local.Inset(16, 6);
        Kit.Picture(main, inside.Left(30), "Sprites/Currency/fuel");
        inside = inside.CutLeft(36);
        Box amount = inside.Top(26).Moved(0, 1);
        // Count and infinity sign start at the same spot, so they are meant to take turns. The
        // warning sits at the far end of that line.
        var display = button.Owner.Add(new FuelDisplay
        {
            bg = tray,
            main = main,
            countDisplay = Kit.Text(main, amount, "", TextStyle.SmallNumber.Left),
            infinityPic = Kit.Icon(main, amount.Left(30).Inset(0, -3), "infinity").Owner,
            noFuelMark = Kit.Icon(main, amount.Right(22), "warning", Theme.Red).Pulsing(1.25f).Owner,
            bar = Kit.StackedBar(main, inside.Bottom(7).Moved(0, 2), Theme.Amber, Theme.Amber, Theme.Red, cells: 5),
            noninfColor = Theme.Amber,
            infColor = Theme.Green,
            particles = Sparks(main, box.Local),
        });
        button.Calls(display, nameof(display.PressedAction));
        return display;
    }

    /// <summary>
    /// The currency's name serves both as the well's name and as the end of the sprite's path, so
    /// it must match a picture there.
    /// </summary>
    private static AnimatedDisplay Balance(SceneObject root, Box box, string currency)
    {
        SceneObject well = Kit.Fill(root, box, Shape.Well).Named(currency).Owner;
        Box inside = box.Local.Inset(14, 6);
        Kit.Picture(well, inside.Left(34), "Sprites/Currency/" + currency);
        return Kit.Text(well, inside.CutLeft(40), "", TextStyle.Number.Left with { Size = 24 }).Counting();
    }

    private static ClipPlayer Sparks(SceneObject gauge, Box box)
    {
        SceneObject burst = Kit.Fill(gauge, box.Middle(260, 260), Shape.Rays, Theme.Amber).Owner;
        // Invisible until the clip plays, and invisible again at its end.
        burst.Opacity = 0;
        return burst.Add(new ClipPlayer
        {
            Clip = new AnimationClip("Sparks", 0.5f, static (owner, time) =>
            {
                // Time runs in seconds up to 0.5: the scale goes from 0.4 to 1.2 and the opacity
                // from 1 to 0. Changing the clip's length means changing both factors, or the
                // burst ends too early or still visible.
                owner.LocalScale = new Vector3(0.4f + 1.6f * time);
                owner.Opacity = 1 - 2 * time;
            }),
        });
    }
}
