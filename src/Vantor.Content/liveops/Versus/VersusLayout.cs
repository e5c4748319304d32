/*
 * Builds the versus pane as four groups laid over the same page: main, opponents, bet and
 * leaderboard. Main starts visible and the other three hidden; the pane's fields hold them for
 * switching later. Opponent makes the card both for the scrolling list and for the bet view, so a
 * change to it shows in both. Buttons are wired by method name, to the pane or, in the bet view,
 * to the bet window.
 */
namespace Vantor.Content.LiveOps;

/// <summary>The versus screen with its four views. Its buttons speak the player's language; what its pane writes is English.</summary>
internal static class VersusLayout
{
    /// <summary>
    /// Both boxes are centred on the origin of the object they are drawn in, so a card or row can
    /// be placed by moving its owner.
    /// </summary>
    private static readonly Box Card = Box.Sized(280, 300);
    private static readonly Box LeaderboardRow = Box.Sized(520, 48);

    public static VersusPane Build(SceneObject screens)
    {
        var pane = Kit.Pane<VersusPane>(screens, PaneType.Versus, "race_versus", backdrop: true);
        BuildMain(pane);
        BuildOpponents(pane);
        pane.betChooseGroup = BuildBet(pane);
        pane.leaderboardGroup = BuildLeaderboard(pane);
        return pane;
    }

    private static void BuildMain(VersusPane pane)
    {
        SceneObject root = pane.mainGroup = Kit.Group(pane.Owner, "Main");
        Box top = Box.Body.CutBottom(Box.MainAction.Height + Theme.Gap);
        // The facts fill the width left of the button column, a gap away from it.
        Box[] facts = top.CutRight(Box.MainAction.Width + Theme.Gap).Rows(4);
        pane.carDisplay = Fact(root, facts[0], "garage");
        pane.versusPointsDisplay = Fact(root, facts[1], "medal");
        pane.streakDisplay = Fact(root, facts[2], "flag");
        pane.streakRewardDisplay = Fact(root, facts[3], "gift");

        // The two buttons lie over the right end of the points panel. With a gap of 4, each is
        // (200 + 4) / 2 - 4 = 98 wide.
        Box[] points = facts[1].Inset(Theme.Margin).Right(200).Middle(200, 56).Columns(2, 4);
        NumberButton(root, points[0], "-10", pane, nameof(pane.VersusPointsMinusAction));
        NumberButton(root, points[1], "+10", pane, nameof(pane.VersusPointsAddAction));

        // The height is five buttons plus the four gaps between them, so that Rows gives back
        // exactly Theme.ButtonHeight for each. A sixth button needs both numbers and the row count
        // changed.
        Box[] ways = top.Right(Box.MainAction.Width).Top(5 * Theme.ButtonHeight + 4 * Theme.Gap).Rows(5);
        Button(root, ways[0], "Choose car", "versus_choose_car", pane, nameof(pane.ChooseCarAction));
        Button(root, ways[1], "Dealer", "versus_dealer", pane, nameof(pane.DealerAction));
        Button(root, ways[2], "Leaderboard", "versus_leaderboard", pane, nameof(pane.ShowLeaderboardsAction));
        // Kept as a list so that the pane can treat the three alike. Two of them take the last
        // rows of the column, so hiding them leaves no hole among the buttons above.
        pane.withCarButtons =
        [
            Button(root, ways[3], "Upgrades", "versus_upgrades", pane, nameof(pane.UpgradesAction)).Owner,
            Button(root, ways[4], "Mechanic", "versus_mechanic", pane, nameof(pane.MechanicAction)).Owner,
            Button(root, Box.MainAction, "Pick opponent", "versus_pick_opponent", pane, nameof(pane.PickOpponentAction), ButtonStyle.Go)
                .Owner,
        ];
    }

    /// <summary>
    /// Returns the text still empty, for the caller to store in the pane. The icon takes 48 and the
    /// text starts at 68, which leaves 20 between them.
    /// </summary>
    private static TextRenderer Fact(SceneObject view, Box box, string icon)
    {
        Kit.Panel(view, box);
        Box inside = box.Inset(Theme.Margin);
        Kit.Icon(view, inside.Left(48), icon, Theme.Amber);
        return Kit.Text(view, inside.CutLeft(68), "", TextStyle.Number.Left);
    }

    private static void BuildOpponents(VersusPane pane)
    {
        SceneObject root = pane.replayChooseGroup = Kit.Group(pane.Owner, "Opponents").Hidden();
        // The template holds the recipe for a card; Opponent fills in the object that it is
        // handed.
        pane.replayItemPrefab = new Template("Opponent", card => Opponent(card));
        pane.replayItemList = Kit.Row(root, Box.Body.CutBottom(Box.MainAction.Height), Card.Width);
        pane.replayItemList.snapToElement = false;
        Button(root, Box.Body.Bottom(Box.MainAction.Height).Left(240), "Back", "versus_back", pane, nameof(pane.ShowMain));
        Button(
            root, Box.MainAction, "New opponents", "versus_new_opponents", pane, nameof(pane.RefreshListAction), ButtonStyle.Primary);
    }

    /// <summary>
    /// Works on whatever object it is given, and draws around that object's origin. The list passes
    /// a template's card, and the bet view a group placed on its stage.
    /// </summary>
    private static VersusReplayItem Opponent(SceneObject root)
    {
        var item = root.Add<VersusReplayItem>();
        // Half a gap larger than the card on each side, so the areas of two cards that stand one
        // gap apart meet without a hole.
        item.rollerControl = Kit.Hotspot<RollerControl>(root, Card.Inset(-Theme.Gap / 2), "Edge");
        item.button = Dimmable(Kit.Tile<DisableableMenuButton>(root, Card, "Challenge")).InList()
            .Calls(item, nameof(item.PressedAction));

        SceneObject tile = item.button.Owner;
        // The inside is 300 - 2 * 16 = 268 high, and the parts use it up: name 40, picture 136,
        // car name 30, a space of 2 and rating 60. Making one taller means taking from another.
        Box inside = Card.Inset(16);
        item.nameDisplay = Kit.Text(tile, inside.Top(40), "", TextStyle.Number.In(Theme.Amber));
        item.previewRenderer = Kit.Picture(tile, inside.Top(40).Below(136, 0));
        item.carNameDisplay = Kit.Text(tile, inside.Bottom(60).Above(30, 2), "", TextStyle.Note.In(Theme.White));
        item.ratingDisplay = Kit.Figure(tile, inside.Bottom(60), "stat_rating", TextStyle.Number);
        return item;
    }

    private static VersusBetWindow BuildBet(VersusPane pane)
    {
        SceneObject root = Kit.Group(pane.Owner, "Bet").Hidden();
        var bet = root.Add(new VersusBetWindow { parent = pane, unaffordableColor = Theme.Red });
        // Card and bet panel share this stage, 900 wide and as high as a card: the card takes the
        // left 280, and the panel what remains after a gap.
        Box stage = Box.Body.CutBottom(Box.MainAction.Height).Middle(900, Card.Height);
        bet.item = Opponent(Kit.Group(root, stage.Left(Card.Width), "Opponent"));
        // Overrides what Dimmable set inside Opponent, so this must come after the card is built.
        // The list's cards keep their dimming.
        bet.item.button.canChangeAlpha = false;
        // This card stands alone and has no row to roll, so its roller area is switched off.
        bet.item.rollerControl.Owner.SetActive(false);

        Box panel = stage.CutLeft(Card.Width + Theme.Gap);
        Kit.Panel(root, panel);
        Box inside = panel.Inset(48, 32);
        bet.betDisplay = Kit.Text(root, inside.Top(80), "", TextStyle.Banner);
        bet.slider = BuildSlider(root, inside.Top(80).Below(64, 24));
        // Dragging reports straight to the bet window, which also holds the slider and the texts
        // for the bet and its range.
        bet.slider.Dragged += bet.SliderValueChanged;
        bet.betRangeDisplay = Kit.Text(root, inside.Bottom(40), "", TextStyle.Number.In(Theme.Steel));

        Button(
            root, Box.Body.Bottom(Box.MainAction.Height).Left(240), "Cancel", "versus_cancel", bet, nameof(bet.CancelBetAction));
        // Stands to the left of the accept button rather than in its place, so both can be shown
        // at once.
        bet.changeBetButton =
            Button(root, Box.MainAction.Before(300), "Offer", "versus_offer", bet, nameof(bet.ChangeBetAction), ButtonStyle.Primary);
        bet.acceptBetButton =
            Button(root, Box.MainAction, "Accept", "versus_accept", bet, nameof(bet.AcceptBetAction), ButtonStyle.Go);
        return bet;
    }

    private static Slider BuildSlider(SceneObject view, Box box)
    {
        // The touch area reaches 24 past each end of the track. A knob 52 wide, centred on an end,
        // hangs over by 26, so nearly all of it can still be grabbed.
        var slider = Kit.Hotspot<Slider>(view, box.Inset(-24, 0), "Slider");
        Kit.Fill(slider.Owner, Box.Sized(box.Width, 8), Shape.Solid, Theme.Line);
        slider.knob = Kit.Picture(slider.Owner, Box.Sized(52, 52), "Sprites/Currency/token").Owner;
        // The track's width, not that of the wider touch area, so that the knob's travel matches
        // the line drawn.
        slider.length = box.Width;
        return slider;
    }

    private static VersusLeaderboardWindow BuildLeaderboard(VersusPane pane)
    {
        SceneObject root = Kit.Group(pane.Owner, "Leaderboard").Hidden();
        // Wide enough that, once the margins are taken off again below, exactly one row's width
        // remains.
        Box panel = Box.Body.Right(LeaderboardRow.Width + 2 * Theme.Margin);
        Box banner = Box.Body.CutRight(panel.Width + Theme.Gap).Top(250);
        Kit.Icon(root, banner.CutBottom(60).Inset(16), "podium", Theme.Amber);
        Kit.Label(root, banner.Bottom(60), "versus_leaderboard", TextStyle.Title);
        Kit.Panel(root, panel);
        // The rows' parent sits in the place of the first row, so a row at its origin lands at the
        // top of the panel. Each row counts as 48 + 4 = 52 high, which leaves 4 between slabs.
        // Across the 520, the name ends 140 from the right and the points begin at 28 + 110 = 138,
        // so they clear each other by 2.
        return root.Add(new VersusLeaderboardWindow
        {
            leaderboardItemParent = Kit.Group(root, panel.Inset(Theme.Margin).Top(LeaderboardRow.Height), "Rows"),
            leaderboardItemPrefab = new Template("Row", row => row.Add(new VersusLeaderboardItem
            {
                height = LeaderboardRow.Height + 4,
                normalColor = Theme.Raised,
                localPlayerColor = Theme.Orange,
                bgRenderer = Kit.Fill(row, LeaderboardRow, Shape.Slab),
                posDisplay = Kit.Text(row, LeaderboardRow.Left(64), "", TextStyle.SmallNumber.Right),
                nameDisplay = Kit.Text(row, LeaderboardRow.CutLeft(96).CutRight(140), "", TextStyle.SmallNumber.Left),
                pointsDisplay = Kit.Text(row, LeaderboardRow.Inset(28, 0).Right(110), "", TextStyle.SmallNumber.Right),
            })),
        });
    }

    /// <summary>
    /// Name and label are separate: the name is a fixed string that does not follow the language,
    /// and the label id may be null, as for the number buttons, which add their own text.
    /// </summary>
    private static DisableableMenuButton Button(
        SceneObject view, Box box, string name, string? labelId, Component target, string action,
        ButtonStyle style = ButtonStyle.Plain) =>
        Dimmable(Kit.Button<DisableableMenuButton>(view, box, labelId, style)).Named(name).Calls(target, action);

    /// <summary>A button named after the number on it.</summary>
    private static void NumberButton(SceneObject view, Box box, string number, Component target, string action) =>
        Kit.Text(Button(view, box, number, null, target, action).Owner, box.Local.Inset(16, 2).Moved(0, 2), number, TextStyle.Button);

    /// <summary>
    /// Changes the button it is given and returns it, so that calls can be chained. A disabled
    /// button may then fade to 0.35.
    /// </summary>
    private static DisableableMenuButton Dimmable(DisableableMenuButton button)
    {
        (button.buttonEnabled, button.canChangeAlpha, button.disabledAlpha) = (true, true, 0.35f);
        return button;
    }
}
