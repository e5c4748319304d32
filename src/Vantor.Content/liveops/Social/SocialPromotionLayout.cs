/*
 * Builds the prize-car panel off screen and the button on the rewards pane that opens it. Two
 * components share the root and refer to each other: SocialPromotionWindow gets the width, the
 * cover and the open and close buttons, and SocialPromotion gets the contents. Those are made in
 * sections for the prize, the keys, the buttons and the event, some of which lie over one another
 * as alternative states. The rewards pane must exist before Build is called.
 */
namespace Vantor.Content.LiveOps;

/// <summary>The prize car's panel, which waits beyond the right edge until the social rewards screen calls it in.</summary>
internal static class SocialPromotionLayout
{
    private const float Width = 500;
    private const int LongestMessage = 40;

    private static readonly Box Panel = Box.Sized(Width, Camera.InterfaceHeight);

    public static void Build(SceneObject screens, SocialRewardsPane rewards)
    {
        // The root is placed directly past the right edge of the screen, so it must move left by
        // exactly Width to be fully in view. The window is given the same number.
        SceneObject root = Kit.Group(screens, Box.Screen.After(Width, 0), "SocialPromotion").AtDepth(Theme.WindowDepth);
        var window = root.Add(new SocialPromotionWindow { width = Width });
        var promotion = window.promotion = root.Add(new SocialPromotion { socialPromotionWindow = window });

        // The cover is a child of the moving root, so it is shifted to be centred on the screen
        // once the panel is in. With a screen of 1280 the shift is -390, and the panel then stands
        // at 390, which adds up to 0.
        Box cover = Box.Screen.Moved((Width - Box.Screen.Width) / 2, 0);
        window.underlay = Kit.Fill(root, cover, Shape.Solid, Theme.Scrim).Hidden().Owner;
        window.lockCol = Kit.Blocker(root, cover).Require<BoxCollider>();
        // While the panel is away the cover still reaches over part of the screen, so an enabled
        // collider would block clicks on the rewards pane.
        window.lockCol.Enabled = false;
        Kit.Fill(root, Panel, Shape.Solid, Theme.Panel);
        Kit.Fill(root, Panel.Left(4), Shape.Solid, Theme.Orange);
        window.buttonOn = Kit.CloseButton(root, Panel).Named("Close").Calls(window, nameof(window.Hide)).Hidden().Owner;

        // Belongs to the rewards pane and not to the panel, so it is on screen while the panel is
        // outside. Its label is empty here and is handed to the promotion to fill.
        MenuButton open = Kit.Button(rewards.Owner, Box.MainAction, "", ButtonStyle.Gold, "trophy").Named("PrizeCar")
            .Calls(window, nameof(window.Show));
        (window.buttonOff, promotion.openButtonLabel, promotion.openButtonCol) =
            (open.Owner, open.Label(), open.Owner.Require<BoxCollider>());
        promotion.indicator = Kit.Badge(open.Owner, Box.MainAction.Local);

        Box inside = Panel.Inset(32, 22);
        Kit.Title(root, inside.Top(46).CutRight(60), "main_competition_button");
        // Counted from the top of the inside box, the prize takes 70 to 410 and the keys 420 to
        // 530.
        BuildPrize(promotion, inside.CutTop(70).Top(340));
        BuildKeys(promotion, inside.CutTop(420).Top(110));
        BuildButtons(promotion, inside.Bottom(2 * Theme.ButtonHeight + Theme.Gap));
        // Centred in the panel, so it overlaps the big prize; the two are separate groups that can
        // be switched independently.
        BuildEvent(promotion, inside.Middle(inside.Width, 200));
    }

    private static void BuildPrize(SocialPromotion promotion, Box box)
    {
        SceneObject root = promotion.freeCarBigSimplified = Kit.Group(promotion.Owner, "Prize");
        RewardArt.Spotlight(root, box.Top(240), Theme.Violet);
        Kit.Picture(root, box.Top(240), RewardArt.Car(SocialPromotion.PrizeCarId));
        Kit.Label(root, box.CutTop(240), "social_promo_body", TextStyle.Body);
        // A smaller picture of the same car at the top of the same box, hidden at first. It hangs
        // outside the Prize group, so it can be shown while that group is hidden.
        promotion.freeCarSmall = Kit.Picture(promotion.Owner, box.Top(80), RewardArt.Car(SocialPromotion.PrizeCarId))
            .Hidden().Owner;
    }

    private static void BuildKeys(SocialPromotion promotion, Box row)
    {
        Box[] places = row.Columns(SocialPromotion.KeyCount);
        SceneObject[] holders = [.. places.Select(place => Kit.Fill(promotion.Owner, place, Shape.Tile).Owner)];
        Box picture = places[0].Local.Inset(16);
        // Each holder first gets a dark key as an empty place. The coloured key lies exactly over
        // it and starts hidden, so showing it makes the key look collected.
        Array.ForEach(holders, holder => Kit.Picture(holder, picture, RewardArt.Key, Theme.Ink));
        promotion.keys = [.. holders.Select(holder => Kit.Picture(holder, picture, RewardArt.Key).Hidden().Owner)];
        promotion.keysParticle = [.. holders.Select(Sparks)];
    }

    /// <summary>
    /// One step in front of the holder, so the burst is drawn over the key.
    /// </summary>
    private static ParticleEmitter Sparks(SceneObject holder) => Kit.Group(holder, "Sparks").AtDepth(-1).Add(new ParticleEmitter
    {
        Burst = 32,
        Lifetime = 0.8f,
        Scatter = new Vector3(220, 220, 0),
        Drag = 2,
        Radius = (12, 2),
        StartColor = Theme.Amber,
        Glows = true,
    });

    private static void BuildButtons(SocialPromotion promotion, Box box)
    {
        SceneObject root = promotion.requestCode = Kit.Group(promotion.Owner, "Requests");
        Box[] rows = box.Rows(2);
        MenuButton send = Kit.Button(root, rows[0], "social_promo_send").Calls(promotion, nameof(promotion.ShareCode));
        Kit.Button(root, rows[1], "social_promo_ask", ButtonStyle.Go).Calls(promotion, nameof(promotion.RequestCode));
        promotion.sendToFriendIndicator = Kit.Badge(send.Owner, rows[0].Local);
        // Lies over the two buttons but outside their group, so it can take their place when the
        // group is hidden.
        promotion.complete = Kit.Label(promotion.Owner, box, "social_promo_complete", TextStyle.Heading.Wrapped.In(Theme.Green))
            .Owner;
    }

    private static void BuildEvent(SocialPromotion promotion, Box box)
    {
        SceneObject root = promotion.eventSmall = Kit.Group(promotion.Owner, "Event");
        Box[] rows = box.Rows(3);
        // Both labels share the first row; the locked one is visible at first, and changing state
        // means switching both.
        promotion.joinEventOn = Kit.Label(root, rows[0], "social_promo_join", TextStyle.Heading).Hidden().Owner;
        promotion.joinEventOff = Kit.Label(root, rows[0], "social_promo_join_locked", TextStyle.Heading).Owner;
        promotion.currRacesCntLabel = Kit.Text(root, rows[1].Left(48), "", TextStyle.Number);
        promotion.refRacesCntLabel = Kit.Text(root, rows[1].Right(48), "", TextStyle.Number);
        // The bar is inset by 60 at each side, which clears the two counts of 48 by 12.
        promotion.progressBar = Kit.Bar(root, rows[1].Inset(60, 22), Theme.Amber).mainBar;
        promotion.nameField = root.Add(new OnScreenKeyboardField
        {
            displayPro = Kit.Text(root, rows[2], "", TextStyle.Body),
            maxLength = LongestMessage,
        });
    }
}
