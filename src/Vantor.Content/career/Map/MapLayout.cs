/*
 * Builds the map as layers: a sea, a strip with one page per tier, the places for pins, a marker
 * for the chosen race, and the controls. A smaller depth is nearer to the viewer, so the ground
 * lies at 30 and the controls at -20. A hotspot over the whole screen and the two arrows both
 * drive the one MapTierList, which turns the pages. BuildStrip creates that list, so it has to run
 * before the arrows are made.
 */
using System.Globalization;

namespace Vantor.Content.Career;

/// <summary>The career map: five island districts on one strip, with the race bar over them.</summary>
internal static class MapLayout
{
    private const float PageWidth = 1400;
    private const float GroundDepth = 30;

    /// <summary>In front of the pins, which are spawned later.</summary>
    private const float ControlsDepth = -20;

    /// <summary>Well above the list's head start of 100, or a tap on a pin would turn the page.</summary>
    private const float SwipeThreshold = 240;

    private static readonly Color Sea = Color.Hex(0x081226);
    private static readonly Color LockedTint = Color.Gray(0.45f);

    public static MapPane Build(SceneObject menu)
    {
        var pane = Kit.Pane<MapPane>(menu, PaneType.Map);
        SceneObject root = pane.Owner;
        Kit.Fill(root, Box.Screen, Shape.Solid, Sea).AtDepth(Theme.BackdropDepth);
        BuildStrip(pane);
        AddPinPositions(Kit.Group(root, "PinPositions"));
        pane.chosenRaceIndicator = Marker(Kit.Group(root, "Marker").AtDepth(-5));

        SceneObject controls = Kit.Group(root, "Controls").AtDepth(ControlsDepth);
        pane.tierDisplay = TierMarks(controls, Box.Page.Top(Theme.TitleHeight).Right(290));
        // The row spans the screen with 12 left free on each side, and lies 40 above the middle.
        Box arrows = Box.Screen.Inset(12).Middle(Box.Screen.Width - 24, 76).Moved(0, 40);
        Kit.IconButton(controls, arrows.Left(60), "back").Named("PreviousTier")
            .Calls(pane.list, nameof(pane.list.PreviousTierAction));
        Kit.IconButton(controls, arrows.Right(60), "next").Named("NextTier").Calls(pane.list, nameof(pane.list.NextTierAction));
        pane.raceInfoBar = RaceInfoLayout.Build(controls, pane);
        return pane;
    }

    private static void BuildStrip(MapPane pane)
    {
        SceneObject strip = Kit.Group(pane.Owner, "Strip");
        // Pages are made in order of tier, so the page of tier 1 is at index 0. The list below
        // gets the same pages as objects, in the same order.
        pane.tiers = [.. Enumerable.Range(1, MapTier.LastTier).Select(tier => Page(strip, tier))];
        // The start value is the offset that brings the last page to the middle. With a LastTier
        // of 5 it is -1400 * 4 = -5600, and the page of tier 5 lies at 5600. It has to change
        // along with the page width and the number of tiers.
        pane.list = strip.Add(new MapTierList
        {
            control = pane,
            tiers = [.. pane.tiers.Select(page => page.Owner)],
            elementWidth = PageWidth,
            start = -PageWidth * (MapTier.LastTier - 1),
            camScale = Box.Screen.Width / 2,
            changeTierThreshold = SwipeThreshold,
        });
        // The hotspot lies at the depth of the ground, behind the pins, and passes its input to
        // the list.
        Kit.Hotspot<MenuRollerControl>(pane.Owner, Box.Screen, "Ground").AtDepth(GroundDepth).roller = pane.list;
    }

    private static MapTier Page(SceneObject strip, int tier)
    {
        // Pages stand side by side from the first tier at 0: tier 3 is at 2800.
        SceneObject root = strip.AddChild($"Tier{tier}", new Vector3(PageWidth * (tier - 1), 0, 0));
        Box sheet = Box.Sized(PageWidth, Box.Screen.Height);
        var page = root.Add(new MapTier
        {
            blenda = Kit.Ground(root, sheet, $"Sprites/Map/district_{tier}", LockedTint).AtDepth(GroundDepth),
            itemsAnchor = Kit.Group(root, "Pins"),
        });

        // The heading keeps to the visible page and also within its own sheet: on a page 1500 wide
        // the sheet decides, and the limit is 1400 - 48 = 1352. The box starts with no height at
        // the page's upper edge, and Top then takes 76 down from there.
        Box title = Box.Sized(MathF.Min(Box.Page.Width, PageWidth - 48), 0).Moved(0, Box.Page.MaxY).Top(76).Left(460);
        SceneObject heading = Kit.Group(root, "Heading").AtDepth(GroundDepth - 1);
        Kit.Fill(heading, title.Inset(-Theme.Margin, -4), Shape.FadeRight, Theme.Ink.WithAlpha(0.85f));
        Kit.Picture(heading, title.Left(76), $"Sprites/Tiers/tier_{tier}");
        Box words = title.CutLeft(88);
        Kit.Label(heading, words.Top(26), "tier_label", TextStyle.Caption.Left.In(Theme.Tier(tier))).localizationParams =
            [tier.ToString(CultureInfo.InvariantCulture)];
        Kit.Label(heading, words.CutTop(24), MapTierDisplay.GetTierStringId(tier), TextStyle.Title.Left);
        return page;
    }

    private static void AddPinPositions(SceneObject root)
    {
        // Stretches the pins' places sideways with the screen, by at most 1.3. At a width of 1024
        // the mechanic stays at 350, and on a very wide screen it stops at 455. Heights are not
        // scaled.
        float spread = MathF.Min(Box.Screen.Width / 1024, 1.3f);
        root.Add(new PinPosition
        {
            boss = Point(0, 90),
            master = Point(0, 70),
            influence = Point(-335, 100),
            zone = Point(-195, -30),
            daily = Point(205, 180),
            limited = Point(330, 65),
            modified = Point(165, -90),
            restriction = Point(165, -90),
            mechanic = Point(350, -115),
            autoraceLadder = Point(-190, 140),
            autoraceZone = Point(-30, -120),
        });

        // Each call makes a child object of its own, even where two kinds of race have equal
        // coordinates, as modified and restriction do.
        PanePoint Point(float x, float y) =>
            root.AddChild("Point", new Vector3(x * spread, y, 0)).Add(new PanePoint { scale = 1 });
    }

    /// <summary>A ring on the ground under the pin's tip, and rays behind its head.</summary>
    private static ChosenRaceIndicator Marker(SceneObject root)
    {
        Kit.Fill(root, Box.Sized(420, 420), Shape.Glow, Theme.Amber.WithAlpha(0.45f)).AtDepth(10);
        SceneObject rays = Kit.Fill(root, Box.Sized(420, 420), Shape.Rays, Theme.Amber.WithAlpha(0.7f)).AtDepth(10).Owner;
        // The rays turn by 12 degrees a second, which makes a full 360 in the clip's 30 seconds.
        // The loop therefore closes without a jump; a change to the speed or the length has to
        // keep a whole number of turns.
        rays.Add(new ClipPlayer
        {
            PlayOnEnable = true,
            Clip = new AnimationClip("Turn", 30, static (owner, time) => owner.LocalEuler = new Vector3(0, 0, -12 * time))
            {
                Loops = true,
            },
        });
        // The ring is lowered by the distance from a pin's head to its tip, so the marker can be
        // put at the pin's own position, with no further offset.
        return root.Add(new ChosenRaceIndicator
        {
            offset = Vector3.Zero,
            shadow = Kit.Picture(root, Box.Sized(96, 32).Moved(0, -MapPins.TipDrop), "Sprites/Map/marker_ring").AtDepth(10).Owner,
        });
    }

    /// <summary>
    /// The indicators stand in order of tier. Their index counts from 0 and the art from 1, so
    /// index 0 shows icon 1.
    /// </summary>
    private static MapTierDisplay TierMarks(SceneObject parent, Box row) => parent.Add(new MapTierDisplay
    {
        tierIndicators =
        [
            .. row.Columns(MapTier.LastTier, 0)
                .Select((place, i) => Kit.Picture(parent, place.Middle(44, 33), $"Sprites/Tiers/icon_{i + 1}").Owner),
        ],
    });
}
