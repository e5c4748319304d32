/*
 * Builds the main pane over the showcase, with a row of news and tools at the top and a dock of
 * destinations at the bottom. The HubCar component puts the car on display as the pane comes and
 * goes. Tile makes the small buttons from a box, a label, an icon and the name of a pane method,
 * and Marked pins a badge to some of them. The badges are stored on the pane, so that it can
 * switch them.
 */
namespace Vantor.Content.Career;

/// <summary>The hub: the player's car in the garage, between a row of news above and the ways to go below.</summary>
internal static class HubLayout
{
    private const float DockHeight = 116;
    private const float NewsHeight = 56;

    /// <summary>The group of the player's own buttons: achievements, leaderboards, profile and options.</summary>
    public const string PlayerMenuName = "PlayerMenu";

    /// <summary>Where the starter pack's button goes.</summary>
    public static Box OfferPlace => Box.Page.Top(NewsHeight).Below(88).Left(220);

    public static MainPane Build(SceneObject screens, MenuControl menu)
    {
        var pane = Kit.Pane<MainPane>(screens, PaneType.Main);
        pane.hasBackOnTopBar = false;
        // Sits on the pane's own object, so the pane's being switched on or off drives the
        // component. It uses the menu's main showcase at once when enabled, so that must be set by
        // then.
        pane.Owner.Add(new HubCar(menu));
        ShowcaseLayout.AddDragSurface(pane.Owner, menu.mainShowcase);
        // The fade is 200 high and the dock 116, so the darkening starts well above the tiles. It
        // is drawn before them to lie behind.
        Kit.Fill(pane.Owner, Box.Screen.Bottom(200), Shape.FadeUp, Theme.Ink.WithAlpha(0.85f));
        BuildNews(pane, Box.Page.Top(NewsHeight));
        BuildDock(pane, Box.Page.Bottom(DockHeight));
        return pane;
    }

    private static void BuildNews(MainPane pane, Box row)
    {
        // The width is that of three tiles of 220 with the two gaps between them.
        Box[] news = row.Left(3 * 220 + 2 * Theme.Gap).Columns(3);
        pane.dailyMark = Marked(Tile(pane, news[0], "Daily", "hub_daily", "siren", nameof(pane.DailyAction)), news[0]);
        Tile(pane, news[1], "Calendar", "hub_calendar", "calendar", nameof(pane.DailyCalendarAction));
        Tile(pane, news[2], "Rewards", "hub_rewards", "gift", nameof(pane.SocialRewardsAction));

        // The gap of -4 lets neighbouring buttons overlap slightly: four columns in 280 come out
        // 73 wide instead of 70.
        Box[] tools = row.Right(280).Columns(4, -4);
        SceneObject playerMenu = Kit.Group(pane.Owner, PlayerMenuName);
        Kit.IconButton(playerMenu, tools[0], "medal").Named("Achievements").Calls(pane, nameof(pane.AchievementsAction));
        Kit.IconButton(playerMenu, tools[1], "podium").Named("Leaderboards").Calls(pane, nameof(pane.LeaderboardsAction));
        Kit.IconButton(playerMenu, tools[2], "profile").Named("Profile").Calls(pane, nameof(pane.ProfileAction));
        Kit.IconButton(playerMenu, tools[3], "gear").Named("Options").Calls(pane, nameof(pane.OptionsAction));
    }

    private static void BuildDock(MainPane pane, Box dock)
    {
        Box race = dock.Right(dock.Width * 0.29f);
        // The four tiles share what the race button leaves, but never more than 780. With a margin
        // of 20, a dock 1000 wide gives them 690; one 1400 wide would give 974 and is held at 780,
        // with the rest left empty in the middle.
        Box[] ways = dock.Left(MathF.Min(dock.Width - race.Width - Theme.Margin, 780)).Columns(4);
        Tile(pane, ways[0], "Garage", "hub_garage", "garage", nameof(pane.GarageAction));
        pane.dealerMark = Marked(Tile(pane, ways[1], "Dealer", "hub_dealer", "dealer", nameof(pane.DealerAction)), ways[1]);
        pane.customizeMark =
            Marked(Tile(pane, ways[2], "Customize", "hub_customize", "spray", nameof(pane.CustomizeAction)), ways[2]);
        pane.upgradesMark =
            Marked(Tile(pane, ways[3], "Upgrades", "hub_upgrades", "wrench", nameof(pane.UpgradesAction)), ways[3]);

        // The button is made without a label, because its icon and large text are added below as
        // its children, in local coordinates, so they move with it.
        SceneObject button = Kit.Button(pane.Owner, race, null, ButtonStyle.Primary).Named("Race")
            .Calls(pane, nameof(pane.PlayAction)).Shining().Owner;
        Box inside = race.Local.Inset(30, 20).Moved(0, 2);
        Kit.Icon(button, inside.Left(64), "flag");
        Kit.Label(button, inside.CutLeft(70), "hub_race", TextStyle.Banner);
    }

    private static MenuButton Tile(MainPane pane, Box box, string name, string labelId, string icon, string action) =>
        Kit.IconTile(pane.Owner, box, labelId, icon).Named(name).Calls(pane, action);

    /// <summary>
    /// The box must be the one the tile was built with: its local form places the badge relative to
    /// the tile and not to the screen.
    /// </summary>
    private static SceneObject Marked(MenuButton tile, Box box) => Kit.Badge(tile.Owner, box.Local);
}
