/*
 * Builds the social rewards pane and hands it back with its fields filled. Build splits the area
 * above the main action's row into a task panel 340 wide and a friends area. The friends area is
 * laid out twice, once for a signed-out notice and once for three gift groups. Buttons reach the
 * pane through its method names. The groups go into the pane's fields, and nothing here chooses
 * between them.
 */
namespace Vantor.Content.LiveOps;

/// <summary>The social rewards: the daily task on the left, and the gifts between friends on the right.</summary>
internal static class SocialRewardsLayout
{
    /// <summary>The panels end above the row of the main action.</summary>
    private static Box Panels => Box.Body.CutBottom(Box.MainAction.Height + Theme.Gap);

    public static SocialRewardsPane Build(SceneObject screens)
    {
        var pane = Kit.Pane<SocialRewardsPane>(screens, PaneType.SocialRewards, "social_title", backdrop: true);
        Box friends = Panels.CutLeft(340 + Theme.Gap);
        BuildTask(pane, Panels.Left(340));
        BuildSignedOut(pane, friends);

        Box[] rows = friends.Rows(3);
        pane.sendWindowFb = Gifts(pane, rows[0], "social_send", nameof(pane.SendFuelSimple), nameof(pane.SendPowerBoostSimple));
        pane.askWindowFb = Gifts(pane, rows[1], "social_ask", nameof(pane.AskFuel), nameof(pane.AskPowerBoost));
        pane.windowMechanicGifts = Gifts(pane, rows[2], "social_gifts", nameof(pane.UseFuel), nameof(pane.UsePowerBoost));
        // The counts go onto buttons that Gifts has just made, so these two lines must follow the
        // third group.
        pane.fuelIndicatorDisplay = Count(pane.windowMechanicGifts, "social_fuel");
        pane.powerBoostIndicatorDisplay = Count(pane.windowMechanicGifts, "social_boost");

        // Stops a gap short of the main action's place, which stays free at the right end of the
        // row.
        Box[] lists = Box.Body.Bottom(Box.MainAction.Height).CutRight(Box.MainAction.Width + Theme.Gap).Columns(2);
        // Both buttons hang under the send group, though they stand below its panel, so they show
        // and hide with it.
        Kit.Button(pane.sendWindowFb, lists[0], "social_return_favour").Calls(pane, nameof(pane.ReturnFavorAction));
        Kit.Button(pane.sendWindowFb, lists[1], "social_requests").Calls(pane, nameof(pane.ReturnAskRequestsAction));
        FriendListLayout.BuildDonors(pane);
        FriendListLayout.BuildRequesters(pane);
        return pane;
    }

    private static void BuildTask(SocialRewardsPane pane, Box panel)
    {
        SceneObject root = pane.Owner;
        Box inside = Kit.Section(root, panel, "social_task_title");
        Box picture = inside.Top(170);
        Box task = picture.Below(72, 4);
        RewardArt.Spotlight(root, picture.Middle(260, 200), Theme.Violet);
        Kit.Picture(root, picture.Inset(10), RewardArt.Gift);
        // Both labels take the same box, so showing the two together would print one over the
        // other.
        pane.dailyToDo = Kit.Label(root, task, "social_task_todo", TextStyle.Body).Owner;
        pane.dailyCompleted = Kit.Label(root, task, "social_task_done", TextStyle.Body.In(Theme.Green)).Owner;
        pane.dailyRewardLabel = Kit.PriceTag(root, task.Below(52, 8).Middle(190, 52), "cash");
        pane.timeUntilDailyEnd = Kit.Figure(root, inside.Bottom(60), "social_task_ends", TextStyle.Number);
    }

    private static void BuildSignedOut(SocialRewardsPane pane, Box panel)
    {
        SceneObject root = pane.windowNoFb = Kit.Group(pane.Owner, "SignedOut");
        Kit.Panel(root, panel);
        // Icon and body are placed from this box. It keeps a margin on either side, and stops
        // growing at 620.
        Box title = panel.Middle(MathF.Min(panel.Width - 2 * Theme.Margin, 620), 44).Moved(0, 10);
        Kit.Icon(root, title.Above(130, 16), "people", Theme.Steel);
        Kit.Label(root, title, "social_offline_title", TextStyle.Heading);
        Kit.Label(root, title.Below(150), "social_offline_body", TextStyle.Body.Top.In(Theme.Steel));
    }

    private static SceneObject Gifts(SocialRewardsPane pane, Box panel, string headingId, string fuelAction, string boostAction)
    {
        SceneObject root = Kit.Group(pane.Owner, headingId);
        Box[] buttons = Kit.Section(root, panel, headingId).Columns(2);
        Kit.Button(root, buttons[0], "social_fuel", icon: "fuel").Calls(pane, fuelAction);
        Kit.Button(root, buttons[1], "social_boost", icon: "bolt").Calls(pane, boostAction);
        return root;
    }

    /// <summary>
    /// Finds the button by the label id that Gifts gave it, so the two strings must stay equal.
    /// </summary>
    private static TextRenderer Count(SceneObject gifts, string buttonName)
    {
        SceneObject button = gifts.FindChild(buttonName)!;
        // Centred on the button's own origin. On a button 200 wide, the figure runs from x = 40 to
        // x = 80, 20 short of the edge.
        Box face = Box.Sized(button.Require<BoxCollider>().Size.X, 40);
        return Kit.Text(button, face.Inset(20, 0).Right(40), "", TextStyle.Number.Right.In(Theme.Amber));
    }
}
