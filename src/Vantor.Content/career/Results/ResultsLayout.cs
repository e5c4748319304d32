/*
 * Builds the results screen and wires it to its ResultsPane, which receives the finished pieces as
 * fields. Build makes the car stage first, then the two racer boxes with their timed entry clips,
 * the rewards, the bottom bar and the full-screen skip area. Texts for times, names and amounts
 * are created empty. Buttons reach the pane through method names, so a handler named in Calls has
 * to exist on the target it is given.
 */
namespace Vantor.Content.Career;

/// <summary>The results: both racers' boxes over their cars, the reward beneath, and the bar that leads on.</summary>
internal static class ResultsLayout
{
    private const float BoxWidth = 478;
    private const float BoxHeight = 184;
    /// <summary>
    /// Three things hang on this time: the event that tells the pane, the start of the shrinking in
    /// Recede, and the clip length of 5 + 0.4 seconds. Changing it moves them together, but the 0.4
    /// is written out in both the length and the pose.
    /// </summary>
    private const float OpponentRecedesAtSeconds = 5;

    private static Box BottomBar => Box.Safe.Bottom(Box.MainAction.Height);

    public static ResultsPane Build(SceneObject menu)
    {
        var pane = Kit.Pane<ResultsPane>(menu, PaneType.Results);
        SceneObject root = pane.Owner;
        pane.carAnim = ResultsStage.Build(root);

        Box boxes = Box.Page.Top(BoxHeight);
        pane.playerDisplayBox = RacerBox(Kit.Group(root, boxes.Left(BoxWidth), "PlayerBox"), Theme.Orange);
        pane.opponentDisplayBox = RacerBox(Kit.Group(root, boxes.Right(BoxWidth), "OpponentBox"), Theme.Line);
        // The player's box keeps its size, so its pose does nothing; the clip is still needed for
        // its event at time 0, which calls StartAnimation.
        Animate(pane.playerDisplayBox, static (_, _) => { });
        // OpponentWillHide fires at 5 seconds, just as the box starts to shrink. Recede's fraction
        // is 0 at 5 s, 0.5 at 5.2 s and 1 at 5.4 s, taking the scale from 1 through 0.97 to 0.94.
        // Before 5 s the fraction is negative, so the pose relies on SmoothStep holding its start
        // value.
        Animate(pane.opponentDisplayBox, Recede, (OpponentRecedesAtSeconds, pane.OpponentWillHide));
        // Ribbon returns the text, whose parent object is the ribbon itself; going up one level
        // makes text and band pulse together and lets the pane show or hide both at once.
        pane.newBest = Kit.Ribbon(root, boxes.Below(36, 6).Left(230), "results_new_best", Theme.Green).Owner.Parent!.Pulsing();

        pane.rewardDisplays = Rewards(Kit.Group(root, "Rewards"), BottomBar.Above(100));
        pane.bottomBar = Kit.Group(root, "BottomBar");
        pane.buttons = Buttons(pane, pane.bottomBar);

        // Stands in for the top bar's own arrow, so that the screen knows how it was left.
        Kit.IconButton(root, InfoBarLayout.BackPlace, "back").Named("Back").AtDepth(Theme.TopBarDepth - 5)
            .Calls(pane, nameof(pane.BackArrowButtonAction));

        var skip = Kit.Hotspot<ResultsSkipArea>(root, Box.Screen, "Skip").AtDepth(Theme.TopBarDepth - 10)
            .Calls(pane, nameof(pane.SkipAction));
        // The hint is a child of the skip object, so switching off skipCollider takes away the
        // hint along with the touch area.
        Kit.Label(skip.Owner, BottomBar, "results_skip", TextStyle.Note.Shadowed);
        pane.skipCollider = skip.Owner;
        return pane;
    }

    /// <summary>
    /// Lays out one box from the top down. Of the 184 height the badge takes 10 to 56, the verdict
    /// strip 62 to 118 and the figures 122 to 174, so a taller strip must take its room from a
    /// neighbour. The box is centred on its own group, which lets both racers share this layout
    /// wherever the group stands.
    /// </summary>
    private static ResultsRacerInfo RacerBox(SceneObject root, Color accent)
    {
        var box = Box.Sized(BoxWidth, BoxHeight);
        Box inside = box.Inset(20, 10);
        Box verdict = inside.CutTop(52).Top(56);
        Box[] figures = inside.Bottom(52).Columns(3, 4);
        Kit.Fill(root, box, Shape.Plate, Theme.Ink);
        Kit.Panel(root, box);
        root.Add(new ClipArea { Size = box.Size });

        // Time and Result are placed at their strips, so their contents use boxes centred on the
        // group. Stats has no box of its own, and its figures therefore keep the coordinates of
        // the racer box.
        SceneObject time = Kit.Group(root, verdict.Left(180), "Time");
        SceneObject stats = Kit.Group(root, "Stats");
        SceneObject result = Kit.Group(root, verdict.Right(220), "Result");
        var plate = Box.Sized(220, 44);
        return root.Add(new ResultsRacerInfo
        {
            timeGroup = time,
            totalTimeDisplay = Kit.Text(time, Box.Sized(180, 56), "", TextStyle.BigNumber.Left),
            statsGroup = stats,
            finishSpeedDisplay = Kit.Figure(stats, figures[0], "results_speed", TextStyle.SmallNumber.Left),
            timeTo60Display = Kit.Figure(stats, figures[1], "results_to_60", TextStyle.SmallNumber),
            timeTo100Display = Kit.Figure(stats, figures[2], "results_to_100", TextStyle.SmallNumber.Right),
            resultGroup = result,
            resultPlate = Kit.Fill(result, plate, Shape.Slab, Theme.Ink).Glinting(),
            winnnerLoserText = Kit.Text(result, plate.Inset(14, 0), "", TextStyle.Heading),
            infoBadge = Badge(Kit.Group(root, "Badge"), box.Inset(10).Top(46), accent),
        });
    }

    /// <summary>
    /// The badge is 458 wide and 422 inside its inset: 170 for the name, 188 for the car and 54 for
    /// the rating, with gaps of 4 and 6. Changing one width means changing the cuts of the car name
    /// too.
    /// </summary>
    private static RacerInfoBadge Badge(SceneObject root, Box box, Color accent)
    {
        Box inside = box.Inset(18, 0);
        var badge = root.Add(new RacerInfoBadge
        {
            mainBar = root,
            mainUnderlay = Kit.Fill(root, box, Shape.Slab, accent),
            playerNameDisplay = Kit.Text(root, inside.Left(170), "", TextStyle.Number.Left.Shadowed),
            carNameDisplay = Kit.Text(root, inside.CutLeft(174).CutRight(60), "", TextStyle.Caption.Right.In(Theme.White) with
            {
                IsUppercase = false,
            }),
            ratingDisplay = Kit.Text(root, inside.Right(54), "", TextStyle.SmallNumber.Right.Shadowed),
        });
        badge.playerNameDisplay.ReadsTags = false;
        return badge;
    }

    /// <summary>Starts the box's entry whenever the screen appears, and poses it over the first seconds.</summary>
    private static void Animate(ResultsRacerInfo box, Action<SceneObject, float> pose, params (float, Action)[] events) =>
        box.Owner.Add(new ClipPlayer
        {
            PlayOnEnable = true,
            Clip = new AnimationClip("Entry", OpponentRecedesAtSeconds + 0.4f, pose)
            {
                Events = [(0, () => box.StartAnimation(0.2f)), .. events],
            },
        });

    /// <summary>Steps back to leave the eye to the reward.</summary>
    private static void Recede(SceneObject box, float time) =>
        box.LocalScale = new Vector3(Maths.SmoothStep(1, 0.94f, (time - OpponentRecedesAtSeconds) / 0.4f));

    /// <summary>
    /// Reserves 290 on the right for the total and splits the rest, less a gap of 4, into four
    /// equal parts. The two total plates fill the same box, so they are alternatives for the same
    /// place. The cash and gold amounts are added after the plates, as they need no part of the
    /// initializer.
    /// </summary>
    private static ResultsRewards Rewards(SceneObject root, Box box)
    {
        Kit.Panel(root, box);
        root.Add(new Entrance());
        Box inside = box.Inset(12);
        Box total = inside.Right(290);
        Box[] parts = inside.CutRight(total.Width + 4).Columns(4, 0);
        Box cash = total.Inset(20, 2);

        var rewards = root.Add(new ResultsRewards
        {
            raceFinishReward = Part(root, parts[0], "results_race_prize", isLast: false),
            idealJumpsReward = Part(root, parts[1], "results_perfect_jumps", isLast: false),
            idealStartReward = Part(root, parts[2], "results_perfect_start", isLast: false),
            bonusDecalsReward = Part(root, parts[3], "results_decal_bonus", isLast: true),
            totalRewardOne = Kit.Fill(root, total, Shape.Slab, Theme.Line).Owner,
            totalRewardTwo = Kit.Fill(root, total, Shape.Slab, Theme.Raised).Owner,
        });
        Kit.Label(root, cash.Top(26).Left(120), "results_total", TextStyle.Caption.Left.In(Theme.White));
        rewards.totalCashReward = Amount(root, cash.CutTop(22), "cash", TextStyle.BigNumber.In(Theme.Green));
        rewards.totalPremiumReward = Amount(root, cash.Top(28).Right(90), "gold", TextStyle.SmallNumber.In(Theme.Amber));
        return rewards;
    }

    /// <summary>
    /// The label id doubles as the object's name. The last part has no divider, so code that reads
    /// divider must accept null; the results made by Amount leave it unset as well.
    /// </summary>
    private static ResultsReward Part(SceneObject parent, Box box, string labelId, bool isLast)
    {
        SceneObject root = Kit.Group(parent, labelId);
        Kit.Label(root, box.Top(34).Inset(2, 0), labelId, TextStyle.Caption with { IsUppercase = false });
        return root.Add(new ResultsReward
        {
            rewardDisplay = Kit.Text(root, box.CutTop(30), "", TextStyle.Number),
            divider = isLast ? null : Kit.Fill(root, box.Right(1.5f), Shape.Solid, Theme.Line),
        });
    }

    /// <summary>
    /// The currency name selects the picture file and names the object. The symbol is sized from
    /// the row: a row 50 high gets a 45 wide symbol, and the text ends 53 from the right edge, 8
    /// clear of it.
    /// </summary>
    private static ResultsReward Amount(SceneObject parent, Box box, string currency, TextStyle style)
    {
        SceneObject root = Kit.Group(parent, currency);
        float symbol = box.Height * 0.9f;
        Kit.Picture(root, box.Right(symbol), "Sprites/Currency/" + currency);
        return root.Add(new ResultsReward { rewardDisplay = Kit.Text(root, box.CutRight(symbol + 8), "", style.Right) });
    }

    private static ResultsButtonGroup Buttons(ResultsPane pane, SceneObject root)
    {
        Box share = BottomBar.Left(84);
        Box profile = share.After(84, 0);
        Box next = BottomBar.Right(240);
        Box restart = next.Before(92, 0);
        Kit.IconButton(root, share, "share").Named("Share").Calls(pane, nameof(pane.ShareAction));
        Kit.IconButton(root, profile, "profile").Named("Profile").Calls(pane, nameof(pane.ProfileAction));
        Kit.Button(root, next, "results_next", ButtonStyle.Go).Named("Collect").Shining()
            .Calls(pane, nameof(pane.NextButtonAction));

        var buttons = root.Add<ResultsButtonGroup>();
        buttons.restartButton = Kit.IconButton(root, restart, "restore", ButtonStyle.Primary).Named("Restart")
            .Calls(pane, nameof(pane.RestartAction)).Owner;
        // The offer gets what the other buttons leave: 168 goes to share and profile on the left,
        // 332 to restart and next on the right. A bar 1000 wide leaves 500, used whole; one 1200
        // wide leaves 700, of which the banner takes the middle 600.
        Box between = BottomBar.CutLeft(profile.MaxX - BottomBar.MinX).CutRight(BottomBar.MaxX - restart.MinX);
        BuildBanner(pane, buttons, between.Middle(MathF.Min(between.Width, 600), between.Height));
        return buttons;
    }

    /// <summary>
    /// Fills in the offer fields of the button group, so the group must already be attached to its
    /// object. middleGroup is the button's own object: hiding it hides the button, icons and texts
    /// together. Since the button stands at box, the contents are laid out in box.Local.
    /// </summary>
    private static void BuildBanner(ResultsPane pane, ResultsButtonGroup buttons, Box box)
    {
        buttons.middleButton = Kit.Button(buttons.Owner, box, null).Named("Offer").Calls(pane, nameof(pane.UpgradeAction));
        SceneObject root = buttons.middleGroup = buttons.middleButton.Owner;
        buttons.bg = buttons.middleButton.Face();
        buttons.bg.Sprite = Kit.Art("Kit/tab");
        buttons.bg.Color = Theme.Line;
        buttons.iapBarColor = Theme.Violet * 0.75f;

        Box inside = box.Local.Inset(20, 6);
        Box icon = inside.Left(72);
        // The seven offer icons share one 72 wide slot and would cover each other, so one at a
        // time should be visible. The choice is not made here.
        buttons.freeFuelIcon = Goods("offer_video");
        buttons.refillIcon = Goods("fuel_refill");
        buttons.extendIcon = Goods("fuel_tank");
        buttons.boostIcon = Goods("boost_2");
        buttons.iapGroup = Goods("gold_3");
        buttons.upgradeIcon = Kit.Picture(root, icon, "Sprites/Upgrades/turbo_3").Owner;
        buttons.dealerIcon = Kit.Picture(root, icon, "Sprites/Upgrades/body_4").Owner;
        buttons.description = Kit.Label(root, inside.CutLeft(80), "", TextStyle.SmallNumber.Left.Wrapped.Shadowed);

        Box tag = box.Local.Top(26).Right(170).Moved(-6, 8);
        buttons.promotionImg = Kit.Fill(root, tag, Shape.Slab, Theme.Red).Owner;
        // The promo text is a child of the red tag and disappears with it, which is why it uses
        // tag.Local. The title belongs to the button and stays when the tag is hidden.
        buttons.promo =
            Kit.Label(buttons.promotionImg, tag.Local.Left(84), "results_offer_extra", TextStyle.Caption.Right.In(Theme.White));
        buttons.title = Kit.Label(root, tag.Right(80), "results_offer_title", TextStyle.Caption.Left.In(Theme.White)).Owner;

        SceneObject Goods(string name) => Kit.Picture(root, icon, "Sprites/Shop/" + name).Owner;
    }
}
