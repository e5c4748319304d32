/*
 * Registers a builder for each kind of pin and for the pictures that are placed on them, by path.
 * Pressable gives a pin its item component and touch area, and Dress draws the common head and
 * name plate. Boss and master pins use ProgressPlate and Framed instead, for a portrait above a
 * plate with a bar. The boxes are measured from the pin's centre and partly derived from one
 * another, so a change to Portrait also moves the plate, the badge and the checkboxes.
 */
namespace Vantor.Content.Career;

/// <summary>The templates of the map's pins, and of the pictures that race groups put on them.</summary>
internal static class MapPins
{
    /// <summary>From the centre of a pin's head down to its tip.</summary>
    public const float TipDrop = 62;

    private const string ArtFolder = "Sprites/Map/";
    private const string PictureFolder = ArtFolder + "Prefabs/";
    private const int BossesPerTier = 4;

    private static readonly Box Pin = Box.Sized(100, 140);
    private static readonly Box Symbol = Box.Sized(54, 54);
    /// <summary>
    /// The plate's centre lies at -62 - 32 = -94 and it is 28 high, so its upper edge at -80 is 18
    /// below the pin's tip.
    /// </summary>
    private static readonly Box NamePlate = Box.Sized(176, 28).Moved(0, -TipDrop - 32);
    /// <summary>
    /// The portrait is 176 high with its centre at 26, so its lower edge is at 26 - 88 = -62, level
    /// with the tip of a common pin.
    /// </summary>
    private static readonly Box Portrait = Box.Sized(176, 176).Moved(0, 26);
    /// <summary>
    /// Joins the portrait without a gap, from -62 to -118, and is 12 wider on each side, 200 in
    /// all. Static fields are set in the order they are written, so this must stay below Portrait.
    /// </summary>
    private static readonly Box BossPlate = Portrait.Below(56, 0).Inset(-12, 0);

    public static void Register()
    {
        Item(nameof(RaceMapItem), root => RaceItem<RaceMapItem>(root, MapItem.Type.RaceDaily));
        Item(nameof(StreetRaceMapItem), StreetItem);
        Item(nameof(RankingRaceMapItem), LadderItem);
        Item(nameof(BossRaceMapItem), BossItem);
        Item("MechanicItem", MechanicItem);
        // Both kinds of autorace share one builder and differ only in the type and kind they pass.
        Item("AutoraceZoneItem", root => AutoraceItem(root, MapItem.Type.AutoraceZone, AutoraceType.zone));
        Item("AutoraceLadderItem", root => AutoraceItem(root, MapItem.Type.AutoraceLadder, AutoraceType.ladder));

        Picture("zone_small", root => Kit.Picture(root, Symbol.Inset(4).Moved(0, 4), ArtFolder + "zone_small"));
        Picture("daily_small", Daily);
        Picture("limited_small", root => Series<RaceLimitedPin>(root, "limited_small", "map_label_limited_maponly"));
        Picture("modified_small", root => Series<RaceModifiedPin>(root, "modified_small", "map_label_restriction_maponly"));
        for (int tier = 1; tier <= MapTier.LastTier; tier++)
        {
            RegisterTier(tier);
        }
    }

    /// <summary>
    /// For tier 2 this gives the master's item, the cups rivalrace_2 and rivalrace_2_end, and the
    /// portraits boss_tier2_1_big to boss_tier2_4_big.
    /// </summary>
    private static void RegisterTier(int tier)
    {
        Template.Register(MasterRaceMapItem.TemplatePath(tier), root => MasterItem(root, tier));
        Cup($"rivalrace_{tier}");
        Cup($"rivalrace_{tier}_end");
        for (int boss = 1; boss <= BossesPerTier; boss++)
        {
            // The name is declared inside the loop, so each builder keeps its own. A builder that
            // read the loop's counter itself would find its final value, 5, when it runs later.
            string name = $"boss_tier{tier}_{boss}_big";
            // The picture hangs under the tier badge of the boss's item, so the badge's offset is
            // taken off again to centre the portrait on the pin.
            Picture(name, root => Framed(root.AddChild("Portrait", -TierBadge.Center), tier, name, Portrait));
        }

        static void Cup(string id)
        {
            // Makes up in advance for the scale that the ranking window gives this picture: at a
            // scale of 0.5 it is drawn 460 wide and appears as 230.
            float size = 230 / RankingWindow.PictureScale(id);
            Template.Register(
                $"{PictureFolder}{id}_big", root => Kit.Picture(root, Box.Sized(size, size), $"{ArtFolder}{id}_big"));
        }
    }

    /// <summary>
    /// The badge takes the first 48 inside the plate's margin of 12. BossItem and MasterItem place
    /// their picture here, and the portraits take its centre off again.
    /// </summary>
    private static Box TierBadge => BossPlate.Inset(12, 0).Left(48);

    private static void Item(string name, Action<SceneObject> build) => Template.Register(MapItem.TemplateFolder + name, build);

    /// <summary>Drawn around the item's picture holder, whatever offset the item gives it.</summary>
    private static void Picture(string name, Action<SceneObject> build) =>
        Template.Register(PictureFolder + name, root => build(root.AddChild(name, -RaceMapItem.PictureOffset)));

    /// <summary>
    /// The item is added first, because the button needs it as the target of its call. The type is
    /// set before the item joins the object.
    /// </summary>
    private static T Pressable<T>(SceneObject root, MapItem.Type type, Box area) where T : MapItem, new()
    {
        var item = root.Add(new T { type = type });
        item.menuButton = Kit.Hotspot<MenuButton>(root, area, "Button").InList().Calls(item, nameof(item.ButtonAction));
        return item;
    }

    /// <summary>
    /// The default area reaches from 50 above the pin's centre to 110 below it, so the name plate,
    /// which ends at -108, can be pressed too.
    /// </summary>
    private static T Pressable<T>(SceneObject root, MapItem.Type type) where T : MapItem, new() =>
        Pressable<T>(root, type, Box.Sized(124, 160).Moved(0, -30));

    private static T RaceItem<T>(SceneObject root, MapItem.Type type) where T : RaceMapItem, new()
    {
        var item = Pressable<T>(root, type);
        // This picture is made before the pin that Dress draws, so it is moved forward by 1 to
        // stay visible in front.
        item.pic = Kit.Picture(root, Symbol).AtDepth(-1);
        return item;
    }

    /// <summary>Draws a pin with its symbol and name, and returns the pin, which takes its tier's colour later.</summary>
    private static SpriteRenderer Dress(SceneObject root, string? symbol, string nameId)
    {
        SpriteRenderer pin = Kit.Picture(root, Pin);
        // Street races pass null, because their stars take the symbol's place.
        if (symbol is not null)
        {
            Kit.Picture(root, Symbol, ArtFolder + symbol);
        }

        Kit.Fill(root, NamePlate, Shape.Slab, Theme.Ink.WithAlpha(0.85f));
        Kit.Label(root, NamePlate.Inset(8, 0), nameId, TextStyle.Caption.In(Theme.White) with { IsUppercase = false });
        return pin;
    }

    private static void Series<T>(SceneObject root, string symbol, string nameId) where T : RaceSeriesPin, new()
    {
        SpriteRenderer pin = Dress(root, symbol, nameId);
        // The initializer runs from top to bottom: the renderers are gathered before the lock is
        // made, so the lock is not among them. Moving the lock up would add it, even though it is
        // hidden, because inactive children are included.
        root.Add(new T
        {
            background = pin,
            spriteRenderer = [.. root.GetAllInChildren<SpriteRenderer>(includeInactive: true)],
            lockObject = Kit.Icon(root, Symbol.Inset(8), "lock").Hidden().Owner,
        });
    }

    private static void Daily(SceneObject root)
    {
        var pin = root.Add(new DailyRaceCooldownPin { background = Dress(root, "daily_small", "map_label_daily") });
        // Gathered after Dress but before the clock is made, so the clock's slab stays out of the
        // list.
        pin.spriteRenderer = [.. root.GetAllInChildren<SpriteRenderer>(includeInactive: true)];

        Box clock = Box.Sized(116, 30).Moved(72, 34);
        pin.timerObject = Kit.Fill(root, clock, Shape.Slab, Theme.White).Owner;
        pin.timeText = Kit.Text(pin.timerObject, clock.Local.Inset(8, 0), "", TextStyle.SmallNumber.In(Theme.Ink));
    }

    private static void StreetItem(SceneObject root)
    {
        var item = RaceItem<StreetRaceMapItem>(root, MapItem.Type.RaceZone);
        item.background = Dress(root, null, "map_label_zone_new2");
        // The same three stars are used twice: the item holds their objects, and the contest pin
        // holds their renderers.
        SpriteRenderer[] stars = [Star(), Star(), Star()];
        item.stars = [.. stars.Select(star => star.Owner)];
        root.Add(new RaceSingleContestPin { background = item.background, star1 = stars[0], star2 = stars[1], star3 = stars[2] });

        SpriteRenderer Star() => Kit.Picture(root, Box.Sized(24, 24).Moved(0, -26), ArtFolder + "star").AtDepth(-2);
    }

    private static void LadderItem(SceneObject root)
    {
        var item = RaceItem<RankingRaceMapItem>(root, MapItem.Type.RaceInfluence);
        item.background = Dress(root, "ladder_small", "map_label_influence_new2");
        // The position is aligned right in the left 40 and the maximum left in the right 42, so
        // the two numbers meet around a gap of 2.
        Box place = Box.Sized(84, 30).Moved(62, 34);
        Kit.Fill(root, place, Shape.Slab, Theme.White);
        item.positionDisplay = Kit.Text(root, place.Left(40), "", TextStyle.SmallNumber.Right.In(Theme.Ink));
        item.maxPositionDisplay = Kit.Text(root, place.Right(42), "", TextStyle.Caption.Left.In(Theme.Line));
        // Gathered last, so here the slab behind the position is part of the list as well.
        item.spriteRenderer = [.. root.GetAllInChildren<SpriteRenderer>(includeInactive: true)];
    }

    private static void BossItem(SceneObject root)
    {
        var item = Pressable<BossRaceMapItem>(root, MapItem.Type.RaceBoss, Box.Sized(200, 240));
        (item.progressbar, item.progresText) = ProgressPlate(root, "map_label_boss_new");
        // No art is given here, as the tier is not known to this template; the master's item has
        // one template per tier and sets its icon at once.
        item.pic = Kit.Picture(root, TierBadge);
        // The slab is 38 high with a gap of 2 and the checkboxes 28 with a gap of 7, which leaves
        // 5 of the slab showing above and below them.
        Kit.Fill(root, BossPlate.Below(38, 2).Middle(150, 38), Shape.Slab, Theme.Line);
        item.checkboxes = Kit.Checkboxes(root, BossPlate.Below(28, 7), 3);
    }

    private static void MasterItem(SceneObject root, int tier)
    {
        var item = Pressable<MasterRaceMapItem>(root, MapItem.Type.RaceMaster, Box.Sized(200, 240));
        (item.progressbar, item.progresText) = ProgressPlate(root, "map_master");
        item.pic = Kit.Picture(root, TierBadge, $"Sprites/Tiers/icon_{tier}");
        // The crown is a child of the badge, so the badge's offset is taken off to bring it back
        // to the pin's centre. The inset of 28 reduces the portrait from 176 to 120.
        Framed(item.pic.Owner.AddChild("Crown", -TierBadge.Center), tier, $"master_{tier}_small", Portrait.Inset(28));
    }

    /// <summary>A picture in the tier's frame, behind the item's plate.</summary>
    private static void Framed(SceneObject root, int tier, string art, Box place)
    {
        // Depth 1 puts the frame and the portrait behind the plate and the badge, which they
        // partly overlap.
        Kit.Picture(root, Box.Sized(200, 240).Moved(0, 8), $"{ArtFolder}boss_frame_{tier}").AtDepth(1);
        Kit.Picture(root, place, ArtFolder + art).AtDepth(1);
    }

    private static (ColoredBar Bar, TextRenderer Count) ProgressPlate(SceneObject root, string nameId)
    {
        // Cutting 54 on the left clears the badge, 48 wide, with 6 to spare.
        Box words = BossPlate.Inset(12, 8).CutLeft(54);
        Kit.Fill(root, BossPlate, Shape.Tile);
        Kit.Label(root, words.Top(26).CutRight(38), nameId, TextStyle.Subheading.Left);
        return (
            Kit.StackedBar(root, words.Bottom(8), Theme.Amber, Theme.Amber, Theme.Amber),
            Kit.Text(root, words.Top(26).Right(38), "", TextStyle.Caption.Right));
    }

    private static void MechanicItem(SceneObject root) =>
        Pressable<MechanicMapItem>(root, MapItem.Type.Mechanic).background = Dress(root, "mechanic_small", "map_mechanic");

    private static void AutoraceItem(SceneObject root, MapItem.Type type, AutoraceType kind)
    {
        var item = Pressable<AutoraceMapItem>(root, type);
        item.autoraceType = kind;
        item.pic = Kit.Picture(root, Symbol);
        // Drawn under the item's picture and not under the root, so the whole pin follows that
        // picture when it is moved or hidden. The picture lies at the centre, so no offset has to
        // be taken off.
        item.background = Dress(item.pic.Owner, "autorace_small", "map_autorace");
    }
}
