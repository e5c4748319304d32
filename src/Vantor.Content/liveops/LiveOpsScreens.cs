/*
 * Assembles the live features' screens and makes their templates known. Build creates each pane or
 * window through its layout class and stores it on the menu, so that later steps can use what
 * earlier ones made. It needs the main pane to exist already, since several layouts attach to it.
 * Register is separate: it only ties template paths to builder methods, which run when a template
 * is used.
 */
using Vantor.Content.Career;

namespace Vantor.Content.LiveOps;

/// <summary>The live features' part of the menu scene, and their templates.</summary>
internal sealed class LiveOpsScreens : IContentModule
{
    /// <summary>Comes after the other screens, on which it hangs its buttons and hints.</summary>
    public static void Build(MenuControl menu, SceneObject screens)
    {
        menu.dailyPane = DailyLayout.Build(screens);
        menu.dailyCalendarPane = CalendarLayout.Build(screens, menu.mainPane);
        menu.socialRewardsPane = SocialRewardsLayout.Build(screens);
        // Needs the rewards pane from the step before, because the button that opens the promotion
        // is placed on it.
        SocialPromotionLayout.Build(screens, menu.socialRewardsPane);
        menu.versusPane = VersusLayout.Build(screens);
        menu.starterPackButton = StarterPackButtonLayout.Build(menu.mainPane);
        menu.starterPackWindow = StarterPackLayout.Build(screens);
        // The window borrows the info bar's back button instead of having its own; without an info
        // bar the field is null.
        menu.starterPackWindow.backButton = screens.FindChild("InfoBar")?.Get<InfoBar>()?.backButton;
        menu.starterPackWindow.playerMenu = menu.mainPane.Owner.FindChild(HubLayout.PlayerMenuName);
        menu.notifPromptWindow = NotificationPromptLayout.Build(screens);
        menu.raterWindow = RatingLayouts.Simple(screens);
        menu.rater2Window = RatingLayouts.WithReward(screens);

        SceneObject offers = Kit.Group(screens, "Offers");
        offers.Add(new SpecialGiftSetter { specialGiftWindow = GiftLayout.Build(screens) });
        offers.Add(new EntryIAPController { starterPackWindow = menu.starterPackWindow });
        // Runs last, when the menu's fields set above are filled and hints can refer to them.
        TutorialHintsLayout.Build(screens, menu);
    }

    public void Register()
    {
        Template.Register(DailyListItem.DailyTemplatePath, DailyLayout.Card);
        Template.Register(PopupManager.NewCarsPopupPath, NewCarsLayout.Build);
        Template.Register(TutorialManager.AltCharacterPopupPath, AgentAtTheBottom);
        Template.Register(ReturnFavorPlayerBox.DonorTemplatePath, FriendListLayout.Row);
        Template.Register(ReturnFavorPlayerBox.RequesterTemplatePath, FriendListLayout.Row);
        foreach (string carId in (string[])["71", "72", "73", "74", "75"])
        {
            // Each pass of the loop has its own carId, so the stored lambda keeps the right one:
            // "71" draws Sprites/Cars/car_71.
            Template.Register(
                StarterPackWindowItem.PictureTemplatePath(carId),
                root => Kit.Picture(root, Box.Sized(480, 240), RewardArt.Car(carId)));
        }
    }

    private static void AgentAtTheBottom(SceneObject root) => PopupLayouts.Character(root, new Box(0, -130, 960, 390));
}
