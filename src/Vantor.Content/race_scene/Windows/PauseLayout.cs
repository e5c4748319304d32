/*
 * Builds the pause window and its five views: main, fuel, confirm restart, confirm shop and no
 * video. View makes the common frame with title and message and returns the row for buttons, which
 * Back and Confirm fill; the fuel view has a taller layout of its own. Each view is stored in a
 * field of the window, and every button names the window method it calls. Build shows the main
 * view last, once all groups are assigned.
 */
namespace Vantor.Content.RaceScene;

/// <summary>The pause window's five views.</summary>
internal static class PauseLayout
{
    private const float ButtonWidth = 250;
    /// <summary>
    /// Card width plus a gap of 12; it has to grow with ButtonWidth or the offers will touch.
    /// </summary>
    private const float OfferSpacing = 262;

    private static readonly Box Frame = Box.Sized(860, 320);
    /// <summary>
    /// Shared by the refill price and the notes of the other two offers, so all three sit at the
    /// same height on their cards.
    /// </summary>
    private static readonly Box OfferDetail = new(0, -14, 226, 54);

    public static RacePauseWindow Build(SceneObject hudRoot, RaceUI hud)
    {
        var window = Kit.Window<RacePauseWindow>(hudRoot);
        window.control = hud;
        AddMain(window);
        AddFuel(window);

        (window.confirmRestartGroup, Box restart) =
            View(window, "ConfirmRestart", "race_pause_restart_title", "race_pause_restart_body");
        // Back and Confirm take opposite ends of the same row, so each view can have either or
        // both.
        Back(window, window.confirmRestartGroup, restart, nameof(window.CancelRestartAction));
        Confirm(window, window.confirmRestartGroup, restart, "race_pause_restart", nameof(window.ConfirmRestartAction));

        (window.confirmShopGroup, Box shop) = View(window, "ConfirmShop", "race_pause_shop_title", "race_pause_shop_body");
        Back(window, window.confirmShopGroup, shop, nameof(window.CancelShopAction));
        Confirm(window, window.confirmShopGroup, shop, "race_pause_shop", nameof(window.ConfirmShopAction));

        (window.noVidGroup, Box noVideo) = View(window, "NoVideo", "race_pause_no_video_title", "race_pause_no_video_body");
        Back(window, window.noVidGroup, noVideo, nameof(window.CloseNoVideo));

        // Needs mainGroup and the other groups to be set, so it stays after all views are built.
        window.ShowGroup(window.mainGroup);
        return window;
    }

    private static void AddMain(RacePauseWindow window)
    {
        (window.mainGroup, Box row) = View(window, "Main", "race_paused", "race_pause_prompt");
        // Three buttons of 250 and two gaps of 20 make 790, so each column is exactly one button
        // wide.
        Box[] places = row.Middle(3 * ButtonWidth + 2 * 20, row.Height).Columns(3, gap: 20);
        window.quitButton = Button(places[0], "race_pause_quit", ButtonStyle.Danger, nameof(window.QuitAction));
        window.restartButton = Button(places[1], "race_pause_restart", ButtonStyle.Plain, nameof(window.RestartAction));
        window.resumeButton = Button(places[2], "race_pause_resume", ButtonStyle.Go, nameof(window.ResumeAction));

        // Reads mainGroup from the window, so it may only be called after the View call above has
        // assigned it.
        SceneObject Button(Box box, string labelId, ButtonStyle style, string method) =>
            HudArt.Button(window.mainGroup, box, labelId, style, window, method).Owner;
    }

    private static void AddFuel(RacePauseWindow window)
    {
        SceneObject view = window.fuelGroup = Kit.Group(window.Owner, "Fuel");
        // Uses the common width but a height of 520 instead of 320, to make room for the offer
        // cards.
        Box inside = Kit.Frame(view, Box.Sized(Frame.Width, 520), "race_pause_fuel_title");
        Kit.Label(view, inside.Top(44), "race_pause_fuel_body", TextStyle.Body);
        Back(window, view, inside.Bottom(Theme.ButtonHeight), nameof(window.CloseAction));

        // The area between the message and the back button. It must be assigned before the first
        // Offer call, which uses it as the parent.
        window.fuelOffers = Kit.Group(view, inside.CutTop(56).CutBottom(Theme.ButtonHeight + 20), "Offers");
        // Every offer is created at the same centred position; the window gets the spacing it
        // needs to set them side by side.
        window.fuelOfferSpacing = OfferSpacing;
        SceneObject refill = Offer(window, "Refill", "fuel", "race_pause_refill", ButtonStyle.Gold, nameof(window.RefillAction));
        TextRenderer price = Kit.PriceTag(refill, OfferDetail.Middle(130, 40), "gold");
        // The price is not known to the layout, so a small component on the card writes it later.
        refill.Add(new RefillPrice(price));
        window.extendButton =
            Offer(window, "Extend", "plus", "race_pause_extend", ButtonStyle.Primary, nameof(window.ExtendAction));
        window.freeFuelbutton =
            Offer(window, "FreeFuel", "video", "race_pause_free_fuel", ButtonStyle.Go, nameof(window.FreeFuelAction));
        Kit.Label(window.extendButton, OfferDetail, "race_pause_extend_note", TextStyle.Note);
        Kit.Label(window.freeFuelbutton, OfferDetail, "race_pause_free_fuel_note", TextStyle.Note);
    }

    /// <summary>
    /// Makes a card with an icon above and a button below, and returns the card rather than the
    /// button. The callers store it, so hiding an offer takes its icon and note with it.
    /// </summary>
    private static SceneObject Offer(
        RacePauseWindow window, string name, string icon, string labelId, ButtonStyle style, string method)
    {
        var card = Box.Sized(ButtonWidth, 232);
        SceneObject offer = Kit.Fill(window.fuelOffers, card, Shape.Tile).Named(name).Owner;
        Kit.Icon(offer, card.Top(104).Middle(76, 76).Moved(0, -4), icon, Theme.Amber);
        HudArt.Button(offer, card.Inset(10, 14).Bottom(56), labelId, style, window, method);
        return offer;
    }

    /// <summary>A frame with a title and a message; returns it with the row that is left for its buttons.</summary>
    private static (SceneObject View, Box Buttons) View(RacePauseWindow window, string name, string titleId, string messageId)
    {
        SceneObject view = Kit.Group(window.Owner, name);
        Box inside = Kit.Frame(view, Frame, titleId);
        // The message ends 16 above the button row, so long texts don't run into the buttons.
        Kit.Label(view, inside.CutBottom(Theme.ButtonHeight + 16), messageId, TextStyle.Message);
        return (view, inside.Bottom(Theme.ButtonHeight));
    }

    private static void Back(RacePauseWindow window, SceneObject view, Box row, string method) =>
        HudArt.Button(view, row.Left(ButtonWidth), "race_pause_back", ButtonStyle.Plain, window, method);

    private static void Confirm(RacePauseWindow window, SceneObject view, Box row, string labelId, string method) =>
        HudArt.Button(view, row.Right(ButtonWidth), labelId, ButtonStyle.Primary, window, method);

    /// <summary>Fills the price in once the game data is certain to be there.</summary>
    private sealed class RefillPrice(TextRenderer amount) : Component
    {
        /// <summary>
        /// Runs at each enabling, so a changed cost is picked up the next time the offer appears.
        /// The format gives a whole number with group separators.
        /// </summary>
        protected override void OnEnable() =>
            amount.Text = GameData.instance.mechanic.fullRefillCost.ToString("n0", FormatHelper.numberFormatter);
    }
}
