/*
 * Builds the garage pane from a car cycler, a stats panel, a tier selector and the use and
 * delivery buttons, with a notice for a tier without cars. BuildCarTile is a separate template
 * that shows one car with its picture, name and stats on a pressable tile. Both take the width of
 * their stats panel from StatWidgets.BesideCar.
 */
using System.Globalization;

namespace Vantor.Content.Career;

/// <summary>The garage: the player's cars of one tier, one at a time.</summary>
internal static class GarageLayout
{
    public static GaragePane Build(SceneObject menu, CarShowcase showcase)
    {
        var pane = Kit.Pane<GaragePane>(menu, PaneType.Garage, "hub_garage");
        SceneObject root = pane.Owner;
        ShowcasePane.Dress(root, showcase);

        // Takes the dealer's box for the name, so the cycler stands in the same place on both
        // screens.
        pane.carCycler = Kit.Cycler(root, DealerLayout.CarName, "Cars", TutorialActionId.CycleCar);
        pane.carList = Kit.Dots(root, DealerLayout.CarName.Below(12));
        pane.statDisplay = StatWidgets.Panel(root, StatWidgets.BesideCar);
        pane.tierFilterList = TierSelector(Kit.Group(root, "Tiers"), Box.Safe.Bottom(Theme.ButtonHeight).Left(360));
        pane.deliveryButton = PurchaseWidgets.Delivery(root, pane);
        pane.useButton = PurchaseWidgets.Action(root, "dealer_use", "check").Named("Use")
            .Calls(pane, nameof(pane.UseAction), TutorialActionId.ChangeCar);

        Box notice = Box.Sized(520, 190);
        // The notice is one group, so its panel, icon and text are switched together.
        pane.noCars = Kit.Group(root, "NoCars");
        Kit.Panel(pane.noCars, notice);
        Kit.Icon(pane.noCars, notice.Inset(Theme.Margin).Top(64), "garage", Theme.Steel);
        Kit.Label(pane.noCars, notice.Inset(Theme.Margin).CutTop(72), "garage_no_cars", TextStyle.Body);
        return pane;
    }

    public static void BuildCarTile(SceneObject root)
    {
        var box = Box.Sized(600, 340);
        // The stats take the right of the tile and the car gets the rest. Its badge and name use
        // the top 40, and the picture starts at 48, which leaves 8 between them.
        Box car = box.CutRight(StatWidgets.BesideCar.Width).Inset(16);
        var tile = root.Add(new GarageCarDisplay { button = Kit.Tile(root, box, "Tile").InList() });
        tile.pic = Kit.Picture(root, car.CutTop(48));
        tile.statsDisplay = StatWidgets.Panel(root, box.Right(StatWidgets.BesideCar.Width));
        // Has to follow the stats panel, because the rank is shown in that panel's rating text and
        // not in one of its own.
        tile.carInfoDisplay = root.Add(new CarInfoDisplay
        {
            tierPic = Kit.Picture(root, car.Top(40).Left(52)),
            carNameDisplay = Kit.Text(root, car.Top(40).CutLeft(60), "", TextStyle.SmallNumber.Left),
            rankDisplay = tile.statsDisplay.ratingDisplay!.display,
        });
    }

    /// <summary>Only the arrows can be pressed: an item would report its number where the garage expects an index.</summary>
    private static CompactList TierSelector(SceneObject root, Box box)
    {
        var list = root.Add<CompactList>();
        Kit.Fill(root, box, Shape.Well);
        Kit.IconButton(root, box.Left(72), "back").Named("Previous").Calls(list, nameof(list.PreviousButtonPressed));
        Kit.IconButton(root, box.Right(72), "next").Named("Next").Calls(list, nameof(list.NextButtonPressed));
        // Each tier adds its label to the same box, so the list has to show one at a time. Tiers
        // count from 1 but items from 0: tier 1 is the item at index 0.
        for (int tier = 1; tier <= MapTier.LastTier; tier++)
        {
            // The id serves as the item's key and as the number in the label, so it is written the
            // same way in every culture.
            string id = tier.ToString(CultureInfo.InvariantCulture);
            // The inset of 78 keeps the text 6 clear of the arrows, which are 72 wide.
            TMProLocalizedLabel label = Kit.Label(root, box.Inset(78, 6), "tier_label", TextStyle.Heading.In(Theme.Tier(tier)));
            label.localizationParams = [id];
            list.items.Add(label.Owner.Add(new CompactListItem { control = list, itemId = id }));
        }

        return list;
    }
}
