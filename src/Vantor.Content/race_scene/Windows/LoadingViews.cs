/*
 * Lays out the two loading pages, one for a normal race and one for a boss race. Each starts with
 * CoverScreen.Add, which gives the root its layer and camera, then places widgets in boxes cut
 * from the shared Page and Footer. Texts are created empty and handed to a loader component, which
 * holds the references needed to fill them. The boss page adds one card per entry of RacesPerBoss.
 */
namespace Vantor.Content.RaceScene;

/// <summary>What the player reads while a race loads.</summary>
internal static class LoadingViews
{
    /// <summary>
    /// The length sets the number of boss cards, each entry the ticks on its card, and the largest
    /// entry the checkboxes in the header.
    /// </summary>
    private static readonly int[] RacesPerBoss = [2, 2, 2, 3];

    /// <summary>
    /// Computed at each use rather than stored, so it follows the current Box.Safe.
    /// </summary>
    private static Box Page => Box.Safe.Inset(16, 8);

    private static Box Footer => Page.Bottom(64);

    public static void BuildNormal(SceneObject root)
    {
        CoverScreen.Add(root);
        root.AddChild("Harbour").Add(new SpriteRenderer { Sprite = Kit.Art("Sprites/Loader/harbour") });

        Box title = Page.Top(64);
        // Leaves the right 250 of the footer free for the spinner, whose label and wheel take up
        // 240.
        Box tip = Footer.CutRight(250);
        Kit.Ribbon(root, tip.Left(140).Middle(140, 40), "race_loading_tip", Theme.Orange);
        AddSpinner(root);
        root.Add(new NormalRaceLoader
        {
            raceNameDisplay = Kit.Title(root, title, ""),
            descriptionDisplay =
                Kit.Label(root, title.Below(70, gap: 0).CutLeft(60).Left(760), "", TextStyle.Body.TopLeft.Shadowed),
            infoDisplayGroup = AddRaceInfo(root, title.Below(56, gap: 76).CutLeft(56)),
            tipDisplay = Kit.Label(root, tip.CutLeft(156), "", TextStyle.Body.Left),
        });
    }

    public static void BuildBoss(SceneObject root)
    {
        CoverScreen.Add(root);
        Kit.Backdrop(root);
        Box header = Page.Top(104);
        Kit.Label(root, header.CutLeft(124).CutRight(240), "race_loading_boss", TextStyle.Banner.Left);
        BossRaceLoader loader = root.Add(new BossRaceLoader
        {
            tierPic = Kit.Picture(root, header.Left(104)),
            checkboxes = Kit.Checkboxes(root, header.Right(200).Middle(200, 56), RacesPerBoss.Max()),
            tierProgress = AddBosses(root, Page.CutTop(124).CutBottom(84)),
            loadingSpinner = AddSpinner(root),
        });
        // Assigned after the loader exists, because the button needs it as the target of
        // HideAction.
        loader.raceButton =
            HudArt.Button(root, Footer.Right(250), "race_loading_race", ButtonStyle.Go, loader, nameof(loader.HideAction)).Owner;
    }

    /// <summary>
    /// The label stops 60 short of the right edge, which leaves the 48 wide wheel a gap of 12.
    /// </summary>
    private static SceneObject AddSpinner(SceneObject root)
    {
        SceneObject loading = Kit.Group(root, "Loading");
        Kit.Label(loading, Footer.Right(240).CutRight(60), "race_loading", TextStyle.Subheading.Right.In(Theme.Steel));
        Kit.Spinner(loading, Footer.Right(48).Middle(44, 44));
        return loading;
    }

    private static RaceInfoDisplayGroup AddRaceInfo(SceneObject root, Box row)
    {
        // Each box is placed after the previous one, so changing a width shifts everything to its
        // right.
        Box distance = row.Left(120);
        Box difficulty = distance.After(290);
        Box cash = difficulty.After(200);
        Kit.Fill(root, distance, Shape.Well);
        Kit.Fill(root, difficulty, Shape.Well);
        // PriceTag returns only the amount's text; its owner's parent is taken below as the whole
        // tag, so that icon and amount can be shown or hidden together.
        TextRenderer cashText = Kit.PriceTag(root, cash, "cash");
        TextRenderer goldText = Kit.PriceTag(root, cash.After(160), "gold");
        return root.Add(new RaceInfoDisplayGroup
        {
            distancePic = Kit.Picture(root, distance.Inset(20, 8)),
            difficultyPic = Kit.Picture(root, difficulty.Inset(20, 10).Left(56)),
            difficultyDisplay = Kit.Label(root, difficulty.Inset(20, 8).CutLeft(66), "", TextStyle.Subheading.Left),
            cashRewardDisplayTextMesh = cashText,
            cashRewardGroup = cashText.Owner.Parent!,
            premiumRewardDisplayTextMesh = goldText,
            premiumRewardGroup = goldText.Owner.Parent!,
        });
    }

    private static TierBossProgressIndicator AddBosses(SceneObject root, Box area)
    {
        // At most 1180 wide and centred. At that width, three gaps of 16 leave four columns of
        // 283.
        Box[] places = area.Middle(MathF.Min(area.Width, 1180), area.Height).Columns(RacesPerBoss.Length, gap: 16);
        // Places and race counts are paired by index, so there must be a column for each entry of
        // RacesPerBoss.
        BossCard[] cards = [.. places.Select((place, boss) => AddBossCard(root, place, RacesPerBoss[boss]))];
        // Turns the cards into parallel arrays in boss order. Only checkmarks is flattened: with
        // 2, 2, 2 and 3 races, the last boss's ticks are entries 6 to 8.
        return root.Add(new TierBossProgressIndicator
        {
            tierBossPics = [.. cards.Select(card => card.Portrait)],
            bossName = [.. cards.Select(card => card.Name)],
            bossCarName = [.. cards.Select(card => card.Car)],
            Soft = [.. cards.Select(card => card.Cash)],
            Hard = [.. cards.Select(card => card.Gold)],
            checkmarks = [.. cards.SelectMany(card => card.Ticks)],
            checkmarksGroup = [.. cards.Select(card => card.Reached)],
            checkmarksBlock = [.. cards.Select(card => card.Locked)],
        });
    }

    private static BossCard AddBossCard(SceneObject root, Box place, int races)
    {
        Kit.Panel(root, place);
        Box inside = place.Inset(16);
        Box portrait = inside.Top(216);
        Box name = portrait.Below(36, gap: 6);
        // Skips the 26 high line directly under the name, where the car's name goes; the two
        // heights must stay equal.
        Box cash = name.Below(26, gap: 0).Below(42);
        Box progress = inside.Bottom(52);
        // Holds the glow, the tick boxes and the ticks, so one switch covers them all. The ticks
        // are also hidden one by one.
        SceneObject reached = Kit.Group(root, "Reached");
        // The negative inset makes the glow reach 14 beyond the portrait on each side.
        Kit.Fill(reached, portrait.Inset(-14), Shape.Glow, Theme.Orange.WithAlpha(0.55f));
        // Gives boxes 52 wide with gaps of 8: two races need 112 and three need 172.
        Box[] boxes = progress.Middle(races * 60 - 8, 52).Columns(races, gap: 8);
        Array.ForEach(boxes, box => Kit.Fill(reached, box, Shape.Tile));
        return new BossCard(
            Kit.Picture(root, portrait),
            Kit.Text(root, name, "", TextStyle.Number),
            Kit.Text(root, name.Below(26, gap: 0), "", TextStyle.Note with { Wraps = false }),
            Kit.PriceTag(root, cash, "cash"),
            Kit.PriceTag(root, cash.Below(42, gap: 6), "gold"),
            [.. boxes.Select(box => Kit.Icon(reached, box.Inset(9), "check", Theme.Green).Hidden().Owner)],
            reached,
            AddLock(root, place, progress));
    }

    /// <summary>
    /// Dims the whole card and puts the lock where the tick boxes are, so this group and Reached
    /// occupy the same spot.
    /// </summary>
    private static SceneObject AddLock(SceneObject root, Box place, Box progress)
    {
        SceneObject locked = Kit.Group(root, "Locked");
        Kit.Fill(locked, place, Shape.Plate, Theme.Ink.WithAlpha(0.55f));
        Kit.Icon(locked, progress.Middle(44, 44), "lock", Theme.Steel);
        return locked;
    }

    /// <summary>
    /// Carries one card's widgets from AddBossCard to AddBosses, which sorts them into the
    /// indicator's arrays.
    /// </summary>
    private sealed record BossCard(
        SpriteRenderer Portrait,
        TextRenderer Name,
        TextRenderer Car,
        TextRenderer Cash,
        TextRenderer Gold,
        SceneObject[] Ticks,
        SceneObject Reached,
        SceneObject Locked);
}
