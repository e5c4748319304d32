/*
 * Lays out the level-up popup and the clip that animates it. Build nests the reel of two numbers
 * in the badge, and the badge in a stamp, so that scaling or fading the stamp carries everything
 * inside. The clip poses stamp, reel and reward from the time alone, and its events call the
 * popup's sounds and StartMovingLevelUp.
 */
namespace Vantor.Content.Menu;

/// <summary>The level-up popup: a badge in a wheel of light, in which the old number rolls away for the new one.</summary>
internal static class LevelUpLayout
{
    /// <summary>
    /// Both the new number's offset below the old one and the reel's whole travel, so the new
    /// number ends at -150 + 150 = 0, where the old one was. It exceeds the 130 height of the
    /// number box, so the new number starts fully outside.
    /// </summary>
    private const float RollDistance = 150;
    private const float LandedAt = 0.3f;
    /// <summary>
    /// The badge rests from 0.3 to 0.55 before the numbers roll, and the finished picture stands
    /// from 1 to 1.3.
    /// </summary>
    private const float RollAt = 0.55f;
    private const float RolledAt = 1;
    private const float EndsAt = 1.3f;

    public static PopupLevel Build(SceneObject screens)
    {
        var popup = Kit.Window<PopupLevel>(screens, Theme.DialogDepth);
        SceneObject root = popup.Owner;

        // With no frame of its own, it needs a darker ground than a window.
        root.FindChild("Scrim")!.Require<SpriteRenderer>().Alpha = 0.93f;
        var badge = new Box(0, 44, 260, 260);
        Kit.Fill(root, badge.Inset(-260), Shape.Glow, Theme.Orange.WithAlpha(0.5f));
        popup.glow = Kit.Fill(root, badge.Inset(-230), Shape.Rays, Theme.Amber.WithAlpha(0.7f)).Owner;
        Kit.Label(root, new Box(0, 250, 940, 116), "level_up_title", TextStyle.Hero);

        SceneObject stamp = Kit.Group(root, badge, "Badge");
        popup.levelLabel = Kit.Picture(stamp, badge.Local, "Kit/level_badge").Owner;
        SceneObject reel = BuildReel(popup, popup.levelLabel);

        var reward = new Box(0, -140, 420, 68);
        SceneObject rewardTag = Kit.Fill(root, reward, Shape.Well).Owner;
        TextStyle rewardStyle = TextStyle.BigNumber.In(Theme.Amber);
        popup.rewardDisplay = Kit.Label(rewardTag, reward.Local.Inset(20, 4), "level_up_reward", rewardStyle);

        Box[] buttons = new Box(0, -256, 600, 72).Columns(2);
        Kit.Button(root, buttons[0], "level_up_share", icon: "share").Calls(popup, nameof(popup.ShareAction));
        Kit.Button(root, buttons[1], "level_up_collect", ButtonStyle.Go).Calls(popup, nameof(popup.CollectRewardAction));

        root.Add(new ClipPlayer { Clip = Celebration(popup, stamp, reel, rewardTag), PlayOnEnable = true });
        return popup;
    }

    private static SceneObject BuildReel(PopupLevel popup, SceneObject badge)
    {
        var number = Box.Sized(170, 130);
        SceneObject reel = Kit.Group(badge, "Reel");
        popup.oldLevelDisplay = Kit.Text(reel, number, "", TextStyle.Hero.In(Theme.Steel));
        popup.newLevelDisplay = Kit.Text(reel, number.Moved(0, -RollDistance), "", TextStyle.Hero);
        // Both numbers and the popup share one material instance, so a cutoff set through
        // textCutoffMat applies to old and new alike.
        popup.oldLevelDisplay.Material = popup.newLevelDisplay.Material = popup.textCutoffMat = new Material("sprite_cutoff");
        // The cutoff points hang on the badge, not on the reel, so they stay put while the numbers
        // roll past them.
        popup.topCutoffPoint = Kit.Group(badge, number.Top(0), "Top");
        popup.botCutoffPoint = Kit.Group(badge, number.Bottom(0), "Bottom");
        return reel;
    }

    private static AnimationClip Celebration(PopupLevel popup, SceneObject stamp, SceneObject reel, SceneObject reward) =>
        new("LevelUp", EndsAt, (_, time) =>
        {
            float landing = Maths.InverseLerp(0, LandedAt, time);
            // Starts slowly and is fastest on impact: at 0.15 s landing is 0.5, eased to 0.25,
            // which gives a scale of 2.05.
            stamp.LocalScale = new Vector3(Maths.Lerp(2.4f, 1, Ease.InQuad(landing)));
            stamp.Opacity = landing;
            // OutBack overshoots before it settles, so the reel briefly travels further than
            // RollDistance.
            reel.LocalPosition = new Vector3(0, RollDistance * Ease.OutBack(Maths.InverseLerp(RollAt, RolledAt, time)), 0);

            // Rolled out of the badge, the old number is cut off; it goes, so that nothing is left above the badge.
            popup.oldLevelDisplay.Alpha = time < RolledAt ? 1 : 0;
            reward.Opacity = Maths.InverseLerp(RollAt, RolledAt, time);
        })
        {
            // The sounds do not play in the order of their numbers: 1 at the landing, 3 as the
            // roll starts, 2 as it ends.
            Events =
            [
                (LandedAt, popup.PlaySound1),
                (RollAt, popup.PlaySound3),
                (RolledAt, popup.PlaySound2),
                (RolledAt, popup.StartMovingLevelUp),
            ],
        };
}
