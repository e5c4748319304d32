/*
 * Builds the dealer as two groups on one pane: the ring of tiers with its browse button, and the
 * car with its stats, cyclers and offers, which starts hidden. Each helper draws into the group it
 * is given and stores on the pane what has to change later. Several offers use the same slots of
 * PurchaseWidgets, so the pane's fields hold them as separate groups that can be switched.
 * BuildFilterItem stands apart, as the template for one emblem of the ring.
 */
namespace Vantor.Content.Career;

/// <summary>The dealer: a ring of tiers, then one car at a time with its stats, paint and price.</summary>
internal static class DealerLayout
{
    /// <summary>Over the car, and clear of the title.</summary>
    public static Box CarName => new(MathF.Max(Box.Page.MinX + 570, 0), Box.Page.Top(56).Y, 480, 56);

    public static DealerPane Build(SceneObject menu, CarShowcase showcase)
    {
        var pane = Kit.Pane<DealerPane>(menu, PaneType.CarShop, "hub_dealer");
        ShowcasePane.Dress(pane.Owner, showcase);
        // The assignment inside the argument stores the new group on the pane and passes it on at
        // once.
        BuildFilters(pane, pane.filterGroup = Kit.Group(pane.Owner, "Filters"));
        BuildCar(pane, pane.carGroup = Kit.Group(pane.Owner, "Car").Hidden());
        // Has to come after the car group is assigned in the line above, since the offers are
        // drawn into it and hide with it.
        BuildOffers(pane, pane.carGroup);
        return pane;
    }

    public static void BuildFilterItem(SceneObject root)
    {
        var emblem = Box.Sized(150, 150);
        var item = root.Add(new ButtonListItem { iconRenderer = Kit.Picture(root, emblem) });
        // The button is set after the item is made because its call needs the item as a target.
        // The emblem is 150 wide in a row with an item width of 190, which leaves 40 between
        // neighbours.
        item.button = Kit.Hotspot<MenuButton>(root, emblem, "Button").InList().Calls(item, nameof(item.PressedAction));
    }

    private static void BuildFilters(DealerPane pane, SceneObject root)
    {
        // The ring stays centred unless it would come closer than 24 to the main action: 344 is
        // half its width, 320, plus 24. If the action starts at 300, the centre moves to -44 and
        // the ring ends at 276.
        Box ring = new(MathF.Min(Box.MainAction.MinX - 344, 0), -236, 640, 190);
        SpriteRenderer glow = Kit.Fill(root, ring.Middle(300, 230), Shape.Glow, Theme.Orange);
        var list = Kit.Row<FilterList>(root, ring, itemWidth: 190);
        list.underlay = glow;
        pane.filterList = list;
        pane.filterDisplay = root.Add(new FilterDisplay { label = Kit.Label(root, ring.Below(30, 0), "", TextStyle.Note) });
        Kit.Button(root, Box.MainAction, "dealer_browse", ButtonStyle.Primary, "dealer").Named("Browse")
            .Calls(pane, nameof(pane.ChooseCurrentFilterAction));
    }

    private static void BuildCar(DealerPane pane, SceneObject root)
    {
        pane.statDisplayGroup = StatWidgets.Panel(root, StatWidgets.BesideCar);
        pane.carCycler = Kit.Cycler(root, CarName, "Cars", TutorialActionId.CycleCar);
        // The screen has two cyclers, so the objects around their next arrows get names that tell
        // them apart. This relies on Kit.Cycler having made the arrow, and on the arrow having a
        // parent.
        pane.carCycler.nextArrow!.Owner.Parent!.Name = "NextCar";
        pane.carCompactList = Kit.Dots(root, CarName.Below(12));

        Box paint = Box.Safe.Bottom(Theme.ButtonHeight).Left(StatWidgets.BesideCar.Width);
        pane.colorPicker = Kit.Cycler(root, paint, "Paints", TutorialActionId.ChangeColor);
        pane.colorPicker.nextArrow!.Owner.Parent!.Name = "NextPaint";
        Kit.Label(pane.colorPicker.Owner, paint.Local.Above(24, 4), "dealer_paint", TextStyle.Caption.Shadowed);

        Box logo = Box.Body.Top(90).Right(160);
        // Both logos take the same place. The pane gets their objects, not their renderers, so
        // that it can switch each one as a whole.
        pane.car38Logo = Kit.Picture(root, logo, "Sprites/Dealer/logo_38").Owner;
        pane.car76Logo = Kit.Picture(root, logo, "Sprites/Dealer/logo_76").Owner;
    }

    private static void BuildOffers(DealerPane pane, SceneObject root)
    {
        pane.priceButtonGroup = PurchaseWidgets.Prices(root, pane, TutorialActionId.BuyCar);
        pane.specialPriceButtonGroup = SpecialPrice(pane, Kit.Group(root, "SpecialPrice"));
        pane.deliveryGroup = PurchaseWidgets.Delivery(root, pane);
        pane.useCarButton = PurchaseWidgets.Action(root, "dealer_use", "check").Named("Use")
            .Calls(pane, nameof(pane.UseAction), TutorialActionId.ChangeCar);

        // One row above the two slots holds the import note: the truck takes 30 on the right, and
        // the text stops 10 before it.
        Box notes = PurchaseWidgets.Both.Above(28, 8).CutRight(8);
        pane.importPic = Kit.Icon(root, notes.Right(30), "truck", Theme.Amber).Owner;
        pane.noImportStamp =
            Kit.Label(root, notes.CutRight(40), "dealer_import", TextStyle.Note.Right.In(Theme.White).Shadowed).Owner;

        pane.discountGroup = Kit.Group(root, "Discount");
        pane.discountDisplay = DiscountBadge(pane.discountGroup, notes.Above(52).Right(140));

        pane.rewardGroup = Kit.Group(root, "Prize");
        // A plain shape covers the main action's place and there is no button in this group, so a
        // prize car shows a note where others show a price.
        pane.rewardBtnUnderlay = Kit.Fill(pane.rewardGroup, Box.MainAction, Shape.Well);
        Box prize = Box.MainAction.Inset(24, 8);
        Kit.Icon(pane.rewardGroup, prize.Left(36), "gift", Theme.Steel);
        Kit.Label(pane.rewardGroup, prize.CutLeft(44), "dealer_prize_car", TextStyle.Subheading.In(Theme.Steel));
    }

    /// <summary>
    /// Sets the old price in the second slot beside the button with the new one in the first. The
    /// group component gets the texts to fill, and the pane gets the purchase.
    /// </summary>
    private static SpecialPriceButtonGroup SpecialPrice(DealerPane pane, SceneObject root)
    {
        Box old = PurchaseWidgets.SecondSlot;
        Kit.Fill(root, old, Shape.Well);
        var group = root.Add(new SpecialPriceButtonGroup
        {
            inactivePriceDisplay = Kit.Text(root, old.Inset(24, 8), "", TextStyle.Number.In(Theme.Steel)),
            discountDisplay = DiscountBadge(root, PurchaseWidgets.Both.Above(52, 48).CutRight(8).Right(140)),
            bonusDisplay = Kit.Label(root, CarName, "dealer_promo_bonus", TextStyle.Title.In(Theme.Amber)),
        });
        // Strikes the old price through with a bar 3 high across the middle of its slot.
        Kit.Fill(root, old.Middle(90, 3), Shape.Solid, Theme.Red);

        MenuButton buy = Kit.Button(root, PurchaseWidgets.FirstSlot, "amount_gold", ButtonStyle.Gold).Named("BuyGold").Shining()
            .Calls(pane, nameof(pane.BuyWithPremiumAction), TutorialActionId.BuyCar);
        // The button's own label doubles as the display of the new price, so there is no second
        // text to keep in step.
        group.activePriceDisplay = buy.Label();
        return group;
    }

    /// <summary>A red slab with a number between a minus and a percent sign; returns the number.</summary>
    private static TextRenderer DiscountBadge(SceneObject parent, Box box)
    {
        SceneObject slab = Kit.Fill(parent, box, Shape.Slab, Theme.Red).Pulsing().Owner;
        // The signs differ in width, 24 for the minus and 30 for the percent, so the number moves
        // 4 to the left. The three then span from -49 to 47 and look centred. They are children of
        // the slab and pulse with it.
        Box number = box.Local.Middle(42, box.Height).Moved(-4, 0);
        Kit.Text(slab, number.Before(24, 0), "−", TextStyle.Number.Right);
        Kit.Text(slab, number.After(30, 0), "%", TextStyle.Number.Left);
        return Kit.Text(slab, number, "", TextStyle.Number);
    }
}
