/*
 * Builds the starter-pack window with two alternative arrangements of the goods, item2 and item3,
 * over a shared footer. Contents makes each arrangement from a hero box and a list of slots, and
 * Extra makes the tiles for cash, gold and fuel. BuildFooter adds the clock, the worth and the buy
 * button. The layout only creates and links the parts; which arrangement and goods appear is left
 * to the window and its items.
 */
namespace Vantor.Content.LiveOps;

/// <summary>The starter-pack window: the car on the left, what comes with it on the right, and the price below.</summary>
internal static class StarterPackLayout
{
    private const float FooterHeight = 76;

    public static StarterPackWindow Build(SceneObject screens)
    {
        var window = Kit.Window<StarterPackWindow>(screens);
        SceneObject root = window.Owner;
        var frame = Box.Sized(940, 580);
        Box inside = Kit.Frame(root, frame, "starter_pack_label");
        Kit.CloseButton(root, frame).Named("Close").Calls(window, nameof(window.HideAction));

        Box contents = inside.CutBottom(FooterHeight + Theme.Margin);
        Box hero = contents.Left(500);
        Box extras = contents.CutLeft(hero.Width + Theme.Margin);
        // Negative insets enlarge the box, so the light reaches 20 past the hero at each side and
        // 10 above and below.
        RewardArt.Spotlight(root, hero.Inset(-20, -10), Theme.Violet);
        Box[] halves = contents.Columns(2, Theme.Margin);
        // The slots are listed right half first, so slot 0 is beside the hero and slot 1 lies on
        // the hero's own half.
        window.item2 = Contents(root, "TwoItems", halves[0], [halves[1], halves[0]]);
        window.item3 = Contents(root, "ThreeItems", hero, extras.Rows(2));

        // Cutting 84 from the right leaves the corner free for the close button; the ribbon takes
        // the next 132.
        window.discountDisplay =
            Kit.Ribbon(root, frame.Inset(22).Top(46).CutRight(84).Right(132), "starter_pack_discount", Theme.Red);
        window.discountDisplay.referenceSize = TextStyle.Title.Size;
        BuildFooter(window, inside.Bottom(FooterHeight));
        return window;
    }

    private static void BuildFooter(StarterPackWindow window, Box footer)
    {
        SceneObject root = window.Owner;
        Box clock = footer.Left(280);
        window.limitedTime = Kit.Label(root, clock.Top(24), "starter_pack_limited", TextStyle.Caption.Left)
            .Owner.Require<TextRenderer>();
        window.timeDisplay = Kit.Text(root, clock.CutTop(24), "", TextStyle.BigNumber.Left.In(Theme.Amber));
        // The countdown writes to the same text the window holds as timeDisplay, so there is one
        // clock on screen.
        window.countdown = root.Add(new StarterPackCountdownDisplay { display = window.timeDisplay });

        Box buy = footer.Right(300);
        window.totalWorthDisplay = Kit.Label(root, buy.Before(260, 20), "starter_pack_worth", TextStyle.Note.Right);
        // The button has no label of its own, because the price is a separate text that the window
        // can fill in.
        SceneObject button = Kit.Button(root, buy, null, ButtonStyle.Go).Named("Buy").Calls(window, nameof(window.BuyAction))
            .Shining().Owner;
        Kit.Icon(button, buy.Local.Inset(28, 0).Left(40), "cart");
        window.priceDisplay = Kit.Text(button, buy.Local.Inset(28, 2).CutLeft(44), "", TextStyle.Button);
    }

    private static StarterPackWindowItem Contents(SceneObject window, string name, Box hero, Box[] slots)
    {
        SceneObject root = Kit.Group(window, name);
        var item = root.Add(new StarterPackWindowItem { slots = [.. slots.Select(slot => Kit.Group(root, slot, "Slot"))] });
        // Extras are built to the size of the first slot and can then go into any of them, so all
        // slots passed in must be equally large. Both calls keep this: two equal columns, or two
        // equal rows.
        Box size = slots[0].Local;
        (item.moneyPackObject, item.amountMoney) = Extra(root, size, RewardArt.CashPile(4), "starter_pack_cash");
        (item.premiumPackObject, item.amountPremium) = Extra(root, size, RewardArt.GoldPile(4), "starter_pack_gold");
        (item.unlimitedFuelObject, _) = Extra(root, size, RewardArt.UnlimitedFuel, "starter_pack_fuel");

        // The big fuel picture takes the same hero box as the car, so only one of the two should
        // be visible at a time.
        item.unlimitedFuelBigObject = Kit.Group(root, "BigFuel");
        Kit.Picture(item.unlimitedFuelBigObject, hero.CutBottom(56).Inset(20), RewardArt.UnlimitedFuel);
        Kit.Label(item.unlimitedFuelBigObject, hero.Bottom(56), "starter_pack_fuel", TextStyle.Title);

        SceneObject car = item.premiumCarObject = Kit.Group(root, "Car");
        // The tier is aligned right in the left half and the rating left in the right half, so the
        // two meet at the middle.
        Box[] facts = hero.Bottom(30).Columns(2, Theme.Margin);
        item.img = Kit.Picture(car, hero.CutBottom(70).CutTop(20));
        item.carName = Kit.Text(car, hero.Bottom(30).Above(48, 0), "", TextStyle.Title);
        item.tier = Kit.Label(car, facts[0], "tier_label", TextStyle.Subheading.Right.In(Theme.Amber));
        item.overall = Kit.Label(car, facts[1], "starter_pack_rating", TextStyle.Subheading.Left.In(Theme.Steel));
        return item;
    }

    private static (SceneObject Tile, TMProLocalizedLabel Label) Extra(
        SceneObject parent, Box size, string picture, string labelId)
    {
        SceneObject tile = Kit.Fill(parent, size, Shape.Tile).Owner;
        Box inside = size.Inset(16);
        // A tile more than one and a half times as wide as high puts its picture beside the text;
        // otherwise the text goes below. At a height of 200 the limit is 300: a width of 310
        // counts as flat, and 300 exactly does not.
        bool isFlat = size.Width > 1.5f * size.Height;
        Kit.Picture(tile, isFlat ? inside.Left(150) : inside.CutBottom(64), picture);
        return (tile, isFlat
            ? Kit.Label(tile, inside.CutLeft(160), labelId, TextStyle.Heading.Left.Wrapped)
            : Kit.Label(tile, inside.Bottom(64), labelId, TextStyle.Title));
    }
}
