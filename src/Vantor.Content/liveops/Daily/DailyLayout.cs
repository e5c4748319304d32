/*
 * Builds the daily race screen in two parts. Build runs once for the pane: it makes the scroll
 * list first, because the race group, the race button and the dots are all handed that list, and
 * it stores the pieces on the pane for its own code to drive. Card runs separately, as the
 * registered template for one day's item, and fills a DailyListItem with its poster, texts and
 * stamp. Both parts measure with Poster and CardGap, so the spacing of the list and the size of
 * each item's click area stay in step.
 */
namespace Vantor.Content.LiveOps;

/// <summary>The daily races: a row of wanted posters, with the race button under the one that is due.</summary>
internal static class DailyLayout
{
    /// <summary>
    /// Portraits are numbered from 1, so a count of 7 asks for runaway_1 up to runaway_7; raising
    /// it needs a sprite for each new number.
    /// </summary>
    private const int PortraitCount = 7;
    /// <summary>
    /// Added to the poster's width of 200, this gives a step of 254 from one card to the next. Card
    /// uses the same sum for its hotspot, so neighbouring hotspots meet without overlapping.
    /// </summary>
    private const float CardGap = 54;

    private static readonly Box Poster = new(0, 44, 200, 300);
    private static readonly Box ButtonPlace = new(0, -206, 260, 72);

    public static DailyPane Build(SceneObject screens)
    {
        var pane = Kit.Pane<DailyPane>(screens, PaneType.Daily, "daily_title", backdrop: true);
        Kit.Label(pane.Owner, Box.Page.Top(Theme.TitleHeight).Below(30, 0), "daily_subtitle", TextStyle.Note.Left);

        // The row takes its height from the page body but its width from the whole screen, so the
        // posters can run to both edges.
        Box row = Box.Body.CutTop(24).CutBottom(24) with { Width = Box.Screen.Width };
        HorizontalScrollList list = pane.scrollList = Kit.Row(pane.Owner, row, Poster.Width, CardGap);
        // The glow is 560 by 540 around the centre of a 200 by 300 poster, so it shows on all
        // sides of it.
        pane.glow = Kit.Fill(list.Owner, Poster.Middle(560, 540), Shape.Glow, Theme.Orange.WithAlpha(0.5f)).Owner;
        BuildRaceGroup(pane, list);
        BuildDots(pane.Owner, Box.Body.Bottom(16), list);
        return pane;
    }

    public static void Card(SceneObject root)
    {
        var item = root.Add(new DailyListItem
        {
            type = ButtonListItem.Type.Daily,
            rangeAnimation = Poster.Width + CardGap,
            reachedColor = Theme.Amber,
            portraits = [.. Enumerable.Range(1, PortraitCount).Select(number => Kit.Art($"Sprites/Daily/runaway_{number}"))],
        });

        // It reaches down behind the race button, so that a click on the sleeping button selects its day.
        item.button = Kit.Hotspot<MenuButton>(root, Box.Sized(Poster.Width + CardGap, 490), "Day").InList()
            .Calls(item, nameof(item.PressedAction));

        // Everything visible hangs under the poster, while the hotspot hangs on the root. Scaling
        // the poster therefore leaves the clickable area unchanged.
        SceneObject poster = item.scaleObject = Kit.Fill(root, Poster, Shape.Tile).Owner;
        Box inside = Poster.Local.Inset(10);
        Box header = inside.Top(44).Inset(6, 0);
        // Inside the inset the poster is 280 high: 44 for the header, a gap of 4, 170 for the
        // picture and 56 for the reward, which leaves 6 to spare.
        Box picture = inside.Top(44).Below(170, 4);
        Box reward = inside.Bottom(56).Inset(4, 6);
        item.label = Kit.Label(poster, header.CutRight(64), "daily_day", TextStyle.Heading.Left).Owner.Require<TextRenderer>();
        item.day = Kit.Text(poster, header.Right(64), "", TextStyle.Heading.Right);
        item.portrait = Kit.Picture(poster, picture);
        Kit.Icon(poster, reward.Middle(30, 30), "lock", Theme.Steel);
        // The amount stands in front of the lock, and its slab is a child half a step behind it,
        // still in front of the lock. Showing the amount covers the lock, and hiding it takes the
        // slab away too.
        item.rewardAmountDisplay = Kit.Label(poster, reward, "", TextStyle.Number).AtDepth(-1);
        Kit.Fill(item.rewardAmountDisplay.Owner, reward.Local, Shape.Slab, Theme.Ink).AtDepth(0.5f);

        var stamp = Box.Sized(176, 60);
        item.bustedObject = Kit.Picture(poster, stamp.Moved(0, picture.Y - 30), "Sprites/Daily/stamp").Owner;
        item.bustedObject.LocalEuler = new Vector3(0, 0, 12);
        Kit.Label(item.bustedObject, stamp.Inset(14, 0), "daily_busted", TextStyle.Heading);
    }

    /// <summary>
    /// The race button, the cooldown and the locked notice all lie at ButtonPlace in one group, so
    /// whoever shows one of them must hide the other two. The depth of -2 keeps the group in front
    /// of the cards.
    /// </summary>
    private static void BuildRaceGroup(DailyPane pane, HorizontalScrollList list)
    {
        SceneObject group = pane.raceButtonGroup = Kit.Group(list.Owner, "Due").AtDepth(-2);
        pane.raceButton = RaceButton(pane, group, list);

        SceneObject cooldown = Kit.Fill(group, ButtonPlace, Shape.Well).Named("Cooldown").Owner;
        pane.raceCooldownDisplay = cooldown.Add(new DailyRaceCooldownDisplay
        {
            timeText = Kit.Figure(cooldown, ButtonPlace.Local.Inset(16, 6), "daily_next_race", TextStyle.Number),
        });

        Box notice = ButtonPlace with { Width = 300 };
        pane.lockedNotice = Kit.Fill(group, notice, Shape.Well).Named("Locked").Owner;
        Kit.Icon(pane.lockedNotice, notice.Local.Inset(22, 0).Left(30), "lock", Theme.Amber);
        Kit.Label(pane.lockedNotice, notice.Local.Inset(22, 4).CutLeft(42), "daily_not_yet", TextStyle.Note.Left.In(Theme.White));
    }

    private static RaceButton RaceButton(DailyPane pane, SceneObject group, HorizontalScrollList list)
    {
        RaceButton button = Kit.Button<RaceButton>(group, ButtonPlace, "map_go_race", ButtonStyle.Go, "siren").Named("Race")
            .InList(list).Calls(pane, nameof(pane.RaceAction));
        // The clip runs on the icon's own object, so only the siren fades. The type name is
        // qualified because a plain RaceButton in an expression here means the method.
        button.animator = button.Icon().Owner.Add<AnimationController>().AddState(
            new AnimationClip(Game.Career.RaceButton.AnimationName, 0.8f, Flash) { Loops = true });
        button.Owner.Add(new RaceDailyButton
        {
            list = list,
            buttonAction = [button.Owner.Require<BoxCollider>()],
            renderer = button.Face(),
            spriteOn = button.Face().Sprite!,
            SpriteOff = Kit.Art("Kit/button_plain"),
            buttonText = button.Label(),
        });
        return button;
    }

    /// <summary>
    /// Opacity falls from 1 to 0.6 at 0.4 seconds and is back at 1 at 0.8, the length of the clip,
    /// so the loop repeats without a jump.
    /// </summary>
    private static void Flash(SceneObject siren, float time) => siren.Opacity = 1 - Maths.PingPong(time, 0.4f);

    /// <summary>
    /// The strip is just wide enough for three dots of 14 and the two gaps between them. There are
    /// three dots however many days the list holds.
    /// </summary>
    private static void BuildDots(SceneObject pane, Box row, HorizontalScrollList list) => pane.Add(new PaginationDaily
    {
        list = list,
        active = Theme.Amber,
        inactive = Theme.Line,
        pagination = [.. row.Middle(3 * 14 + 2 * Theme.Gap, 14).Columns(3).Select(dot => Kit.Fill(pane, dot, Shape.Disc))],
    });
}
