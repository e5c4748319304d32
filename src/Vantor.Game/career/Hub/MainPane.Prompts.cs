/*
 * Decides what the hub puts before the player on a visit. OpenNextPrompt tries the calendar, the
 * new cars, a save conflict, the free refill, two requests for notifications and the starter pack
 * in that order, and stops at the first branch whose condition holds. The starter pack has further
 * conditions of its own, so a visit may pass without a prompt. The spoken prompts go through Say,
 * which gives the popup and its button the same follow-up action.
 */
namespace Vantor.Game.Career;

public sealed partial class MainPane
{
    /// <summary>Opens at most one prompt for each visit: the first that is due.</summary>
    private void OpenNextPrompt()
    {
        DailyCalendarPane calendar = MenuControl.Current.dailyCalendarPane;
        bool isTutorialDone = TutorialManager.Instance.IsDone();
        bool isOutOfFuel = PlayerData.Fuel == 0;
        if (isTutorialDone && calendar.CanAutoShowInMainPane() && calendar.CanCollectCurrentPrize())
        {
            OpenCalendar(calendar);
        }
        else if (OneTimeNewCarsPopupController.CanShowInMainPane())
        {
            OneTimeNewCarsPopupController.ShowInMainPane();
        }
        else if (DistributedPrefs.SaveConflictExists())
        {
            ShowSaveConflictWindow();
        }
        else if (isOutOfFuel && isTutorialDone && !PromotionManager.Instance.FreeFuelRefillUsed)
        {
            // Marked when the offer is made, not when the tank is filled, so that the offer counts
            // as used from here on.
            PromotionManager.Instance.MarkFreeFuelUsed();
            Say(GameConstants.CharAgent, "popup_free_refill", FillTankForFree);
        }
        else if (isOutOfFuel && Notifications.CanAskForNotifs(Notifications.Place.Fuel))
        {
            // With an empty tank this is reached only if the tutorial is unfinished or the free
            // refill has been used.
            MenuControl.Current.notifPromptWindow.ShowFor(Notifications.Place.Fuel);
        }
        else if (DailyManager.Instance.CooldownSeconds > 0 && Notifications.CanAskForNotifs(Notifications.Place.Daily))
        {
            MenuControl.Current.notifPromptWindow.ShowFor(Notifications.Place.Daily);
        }
        else if (SpecialGiftSetter.instance is not { specialGiftShowing: true })
        {
            // Also reached when SpecialGiftSetter has no instance, since the pattern rejects only
            // an instance whose gift is showing.
            OfferStarterPack(PromotionManager.Instance);
        }
    }

    private static void OpenCalendar(DailyCalendarPane calendar)
    {
        calendar.Init();
        Open(PaneType.DailyCalendar);
        calendar.MarkAutoShown();
        EntryIAPController.delayEntryForDailyCalendarPopup = true;
    }

    private static void OfferStarterPack(PromotionManager promotions)
    {
        if (promotions.starterPackPromptCounter == 0)
        {
            OfferNewStarterPack(promotions);
        }
        else if (promotions.HasStarterPackActive() && promotions.HasNewStarterPackPending())
        {
            promotions.MarkNewStarterPackShown();
            Say(GameConstants.CharSeller, "starter_pack_changed", ShowStarterPack);
        }
        else if (promotions.HasStarterPackActive() && promotions.SecondsUntilCurrentPackEnd < 0)
        {
            // A pack can still count as active with its time below zero, and that is when the last
            // chance is announced. At exactly 0 seconds nothing is said.
            Say(GameConstants.CharSeller, "starter_pack_last_chance_entry", ShowStarterPack);
        }
    }

    private static void OfferNewStarterPack(PromotionManager promotions)
    {
        // Read before GetNewStarterPack, because the branches below need to know whether a pack
        // was active beforehand. The later call to HasStarterPackActive asks something else:
        // whether there is a pack now.
        bool replacesPack = promotions.HasStarterPackActive();
        // The two flags are opposites: a replacement passes false for refreshTime and true for
        // bypassNew, a first pack the reverse.
        promotions.GetNewStarterPack(refreshTime: !replacesPack, bypassNew: replacesPack);
        if (replacesPack)
        {
            Say(GameConstants.CharSeller, "starter_pack_changed", ShowStarterPack);
            promotions.ResetStarterPackCounter();
        }
        else if (promotions.HasStarterPackActive())
        {
            ShowStarterPack();
        }
    }

    private static void ShowStarterPack() => MenuControl.Current.starterPackWindow.ShowForCurrent();

    /// <summary>Has a character say something, which leads to <paramref name="then"/> however it is closed.</summary>
    private static void FillTankForFree() => Crediting.FillTank(RewardSource.FreeRefill);

    private static void Say(string character, string bodyId, Action then)
    {
        CharacterPopup popup = PopupManager.GetCleanCharPopup();
        popup.Init(then);
        popup.SetPic(character);
        popup.HideLabel();
        popup.SetBody(bodyId);
        popup.SetButtons(PopupButtonParams.Orange("popup_ok", then));
    }
}
