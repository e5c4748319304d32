/*
 * Builds the mechanic's pane as three pages: the boosts, the ways to fuel, and the free offers.
 * Build makes the pane first, because each page builder stores the buttons, labels and groups it
 * makes in the pane's fields and binds clicks to the pane's methods by name. Page supplies a
 * hidden group with a title, so a page appears once its group is activated. Boost and Offer turn
 * one box each into a card with a button, and the boost and free-offer pages share the places
 * computed for Otto and the cards.
 */
namespace Vantor.Content.Career;

/// <summary>Otto's screen: three boosts, or the ways to fuel, bought and free.</summary>
internal static class MechanicLayout
{
    private const string ArtFolder = "Sprites/Shop/";
    private const float CardHeight = 400;

    /// <summary>
    /// Takes the width the offers and one margin leave over, so a change to Offers also moves Otto.
    /// Offers is 860 wide at most and leaves at least 290 of the body: a body of 1200 gives 860, a
    /// body of 1000 gives 710.
    /// </summary>
    private static Box OttoPlace => Box.Screen.Bottom(560).Left(Box.Screen.Width - Offers.Width - Theme.Margin);

    /// <summary>To the right of Otto.</summary>
    private static Box Offers => Box.Body.Right(MathF.Min(Box.Body.Width - 290, 860)).CutTop(64).Top(CardHeight);

    public static MechanicPane Build(SceneObject menu)
    {
        var pane = Kit.Pane<MechanicPane>(menu, PaneType.Mechanic, backdrop: true);
        // The inner assignment stores the page in the pane and also passes it on, so the pane's
        // field and the builder work on the same group.
        BuildBoosts(pane, pane.mainGroup = Page(pane, "Boosts", "mechanic_title"));
        BuildFuel(pane, pane.fuelGroup = Page(pane, "Fuel", "fuel_title"));
        BuildFreeFuel(pane, pane.freeFuelGroup = Page(pane, "FreeOffers", "fuel_free"));
        return pane;
    }

    private static SceneObject Page(MechanicPane pane, string name, string titleId)
    {
        SceneObject page = Kit.Group(pane.Owner, name).Hidden();
        Kit.Title(page, Box.Page.Top(Theme.TitleHeight), titleId);
        return page;
    }

    private static void AddOtto(SceneObject page)
    {
        // The width is capped at 460 and the height is 1.2 times the width. At the cap that is
        // 552, which still fits the 560 of OttoPlace; a larger cap or ratio would outgrow it.
        float width = MathF.Min(OttoPlace.Width, 460);
        Box otto = OttoPlace.Middle(width, OttoPlace.Height).Bottom(width * 1.2f);
        // The negative inset grows the box by 60 on each side, so the glow reaches past the
        // picture.
        Kit.Fill(page, otto.Inset(-60), Shape.Glow, Theme.Line);
        Kit.Picture(page, otto, "Sprites/Characters/CharMechanic");
    }

    private static void BuildBoosts(MechanicPane pane, SceneObject page)
    {
        AddOtto(page);
        // This group and the Active group below fill the same place, so only one of them should
        // show at a time. The pane holds both for switching.
        SceneObject offers = pane.mechInactiveGroup = Kit.Group(page, "Offers");
        Kit.Label(offers, Offers.Above(48), "mechanic_pitch", TextStyle.Message.Left);
        // The order matters: the entry at index i is bound to card i, which shows picture boost_(i
        // + 1). The length also sets the number of columns, so another action needs another
        // picture.
        string[] actions = [nameof(pane.MechanicHelp1Action), nameof(pane.MechanicHelp2Action), nameof(pane.MechanicHelp3Action)];
        // Select is lazy; spreading it into the collection runs it here, once, and that is what
        // creates the cards. Index 0 of pane.buttons is boost 1.
        pane.buttons =
            [.. Offers.Columns(actions.Length).Select((card, i) => Boost(offers, card, i + 1).Calls(pane, actions[i]))];

        SceneObject active = pane.mechActiveGroup = Kit.Group(page, "Active");
        Box inside = Offers.Inset(Theme.Margin);
        Kit.Panel(active, Offers);
        Kit.Label(active, inside.Top(52), "mechanic_active", TextStyle.Title);
        // The picture is fixed: boost_3 shows whichever boost was bought.
        Kit.Picture(active, inside.Inset(0, 64), ArtFolder + "boost_3").Pulsing();
        pane.racesLeftDisplay = Kit.Label(active, inside.Bottom(48), "mechanic_races_left", TextStyle.Heading.In(Theme.Amber));
        Kit.Button(active, Box.MainAction, "mechanic_done", ButtonStyle.Primary).Named("Done")
            .Calls(pane, nameof(pane.BackAction));
    }

    private static MechanicButton Boost(SceneObject parent, Box card, int number)
    {
        // The label that Card returns is kept, because the button needs it as its race count.
        TMProLocalizedLabel races = PurchaseWidgets.Card(parent, card, "mechanic_races", $"{ArtFolder}boost_{number}");
        Box place = PurchaseWidgets.CardButton(card);
        var button = Kit.Button<MechanicButton>(parent, place, "amount", ButtonStyle.Gold).Named($"Boost{number}");
        button.raceCountDisplay = races;
        // This is the label made from "amount" when the button was created, now used for the cost.
        button.costDisplay = button.Label();
        // The icon belongs to the button, so its box is given relative to the button and moves
        // with it.
        button.icon = Kit.Picture(button.Owner, Box.Sized(32, 32).Moved(40, 2), "Sprites/Currency/gold");
        return button;
    }

    private static void BuildFuel(MechanicPane pane, SceneObject page)
    {
        Box row = Box.Body.Middle(MathF.Min(Box.Body.Width, 1160), CardHeight).Moved(0, 32);
        Box[] cards = row.Columns(4);

        pane.fullRefillButton = Offer(page, cards[0], "fuel_refill", "amount_gold", ButtonStyle.Gold).Named("Refill")
            .Calls(pane, nameof(pane.FullRefillAction));
        // The refill's price is the button's own label, made from "amount_gold".
        pane.refillCostDisplay = pane.fullRefillButton.Label();
        Offer(page, cards[1], "fuel_free", "fuel_go", ButtonStyle.Primary).Named("FreeFuel")
            .Calls(pane, nameof(pane.FreeFuelAction));
        // The null id leaves out the usual button text, since StorePrice provides the display for
        // the price.
        pane.unlimitedTankButton = Offer(page, cards[2], "fuel_unlimited", null, ButtonStyle.Go).Named("Unlimited")
            .Calls(pane, nameof(pane.UnlimitedTankAction));
        pane.unlimitedFuelPriceDisplay = PurchaseWidgets.StorePrice(pane.unlimitedTankButton);

        // The field holds a group, not a button. The whole fourth card is built inside it, so
        // hiding the group removes title, picture and button together.
        pane.upgradeTankButton = Kit.Group(page, "Extension");
        pane.tankUpgradePriceDisplay = PurchaseWidgets.StorePrice(
            Offer(pane.upgradeTankButton, cards[3], "fuel_tank", null, ButtonStyle.Go)
                .Calls(pane, nameof(pane.UpgradeTankAction)));

        SceneObject countdown = Kit.Group(page, "Countdown");
        // The well hangs from the row of cards and follows it. Of its 580, the inset leaves 524:
        // the last 170 for the countdown and 354 for the text, so the two boxes do not overlap.
        Box well = row.Below(Theme.ButtonHeight, Theme.Margin).Middle(580, Theme.ButtonHeight);
        Kit.Fill(countdown, well, Shape.Well);
        Kit.Label(countdown, well.Inset(28, 8).CutRight(170), "fuel_next", TextStyle.Body.Left.In(Theme.Steel));
        pane.fuelCountdownDisplay = countdown.Add(new FuelCountdownDisplay
        {
            display = Kit.Label(countdown, well.Inset(28, 8).Right(170), "fuel_countdown", TextStyle.Number.Right),
        });
    }

    private static void BuildFreeFuel(MechanicPane pane, SceneObject page)
    {
        AddOtto(page);
        Box[] cards = Offers.Columns(3);
        // The watch and follow buttons are stored with their labels so that the pane can change
        // them later; the post button below is only bound to its action.
        pane.watchButton = Offer(page, cards[0], "offer_video", "fuel_go", ButtonStyle.Go).Named("Watch")
            .Calls(pane, nameof(pane.WatchAction));
        pane.watchLabel = pane.watchButton.Label();
        pane.followButton = Offer(page, cards[1], "offer_follow", "fuel_go", ButtonStyle.Primary).Named("Follow")
            .Calls(pane, nameof(pane.FollowOnTwitter));
        pane.followLabel = pane.followButton.Label();
        Offer(page, cards[2], "offer_post", "fuel_go", ButtonStyle.Primary).Named("Post").Calls(pane, nameof(pane.Tweet));
    }

    /// <param name="id">Names both the card's title and its picture.</param>
    private static DisableableMenuButton Offer(SceneObject parent, Box card, string id, string? buttonId, ButtonStyle style)
    {
        PurchaseWidgets.Card(parent, card, id, ArtFolder + id);
        var button = Kit.Button<DisableableMenuButton>(parent, PurchaseWidgets.CardButton(card), buttonId, style);
        // The button starts enabled. The two settings after it let its alpha change, with 0.35 as
        // the disabled value.
        button.buttonEnabled = true;
        button.canChangeAlpha = true;
        button.disabledAlpha = 0.35f;
        return button;
    }
}
