/*
 * Shows the offers and questions that the hub can put before a player, each opened by a direct
 * call to its window or manager except the first pack, which is tapped. The options supply the
 * remote values for the gift and the new cars. Each window is closed or answered before the next
 * opens, and the last popup leads on to the dealer.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The starter packs, the gift, the new cars, and the questions about notifications and ratings.</summary>
internal sealed class OffersTour : Tour
{
    public override PlaythroughOptions Options => new()
    {
        Settings = """{ "remoteValues": { "gift_car_id": 10, "Update_1_09_cars_show": 3, "pop_girl": 1 } }""",
    };

    public override void Run(Playthrough game)
    {
        // The pack is made while the game starts, so that the hub already has its button for the
        // first tap.
        game.StartAfterTutorial(() => PromotionManager.Instance.GetNewStarterPack(refreshTime: true, bypassNew: true));
        MenuControl menu = MenuControl.Current;
        game.Snap("hub").Tap("MainPane/StarterPack").WaitSeconds(0.3f).Snap("pack").Tap("StarterPackWindow/Close");
        foreach (string id in (string[])["starterpack_39", "starterpack_40"])
        {
            // The pack is marked as started first, because the window is then shown for whichever
            // pack is current. Its picture takes the number from the id: starterpack_39 gives
            // pack-39.
            PromotionManager.Instance.MarkStarterPackStarted(id, 3_000);
            menu.starterPackWindow.ShowForCurrent();
            game.WaitSeconds(0.3f).Snap(id.Replace("starterpack_", "pack-")).Tap("StarterPackWindow/Close");
        }

        SpecialGiftSetter.instance.specialGiftWindow.Show();
        game.WaitSeconds(0.3f).Snap("gift").Tap("SpecialGiftWindow/Claim");
        OneTimeNewCarsPopupController.ShowInRaceResult();
        game.WaitSeconds(0.3f).Snap("new-cars").Press(Key.Escape);
        TutorialManager.Instance.ShowAgent("popup_okay", null, "tutorial_agent_daily_race_intro");
        game.WaitSeconds(0.3f).Snap("agent").Tap("popup_okay");
        menu.notifPromptWindow.ShowFor(Notifications.Place.Fuel);
        game.WaitSeconds(0.3f).Snap("notifications").Tap("notif_prompt_allow");

        menu.raterWindow.Show();
        game.WaitSeconds(0.3f).Snap("rating").Tap("rater_low").Snap("rating-thanks").Tap("popup_ok");
        menu.rater2Window.Show();
        game.WaitSeconds(0.3f).Snap("rating-reward").Tap("rater_feedback").Type("More ramps, please!").Step(2)
            .Snap("rating-feedback");
        // The reward that sending brings is claimed by the next tap, which clears the screen for
        // the last popup.
        game.Tap("rater_send").Snap("rating-claim");

        // With one of the two cars at the dealer, the popup announces and opens that one.
        game.Tap("Claim").WaitSeconds(0.3f);
        // The same call as before now gives another popup, because this value has changed from
        // outside.
        Global.update_1_09_cars_show = 1;
        OneTimeNewCarsPopupController.ShowInRaceResult();
        game.WaitSeconds(0.3f).Snap("new-car").Tap("loader_continue").WaitSeconds(0.5f).Snap("new-car-dealer");
    }
}
