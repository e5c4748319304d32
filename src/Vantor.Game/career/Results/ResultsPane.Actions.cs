/*
 * Handles the buttons of the results pane. Next leaves at once or, when an interstitial ad is to
 * be waited for, once that ad is dismissed. The offer buttons record the click in GameSessionInfo
 * and then start a purchase, a video or a move to another pane. The fuel offers ask
 * WithdrawnForFullTank first, and moves to an offer's pane go through LeaveFor, which picks the
 * kind of navigation by IsOnTop.
 */
using Quelt.Connectivity;

namespace Vantor.Game.Career;

public sealed partial class ResultsPane
{
    /// <summary>
    /// While set, further presses of the share button do nothing. A press without a connection
    /// leaves it unset, so the player can try again.
    /// </summary>
    private bool shared;

    public void NextButtonAction()
    {
        analytics_postgame_exit_type = ExitType.NextButton;
        ReportTutorialSummary();
        if (AdManager.CameBackFromMenu())
        {
            // Removing a handler that is not attached does nothing, so this pair leaves exactly
            // one attached even after several presses. With two, closing the ad would go back
            // twice.
            AdManager.InterstitialDismissedEvent -= InterstitialAdClosed;
            AdManager.InterstitialDismissedEvent += InterstitialAdClosed;
        }
        else
        {
            GoNext();
        }
    }

    public void BackArrowButtonAction()
    {
        analytics_postgame_exit_type = ExitType.BackArrow;
        InfoBar.instance?.InfoBarBackAction();
    }

    public void RestartAction() => MenuControl.Current.GoRace(race.raceData);

    public void ProfileAction() => MenuControl.Current.GoBackTo(PaneType.Profile);

    public void ShareAction()
    {
        if (!Connectivity.Instance.IsInternetConnected())
        {
            PopupManager.CreateNoNetPopup();
        }
        else if (!shared)
        {
            shared = true;
            SocialMedia.instance.ShareRace(race);
        }
    }

    public void FreeFuelAction()
    {
        if (!WithdrawnForFullTank())
        {
            GameSessionInfo.resultsOfferClicks++;
            Checkout.TryShowFuelVideo();
        }
    }

    public void RefillAction()
    {
        if (WithdrawnForFullTank())
        {
            return;
        }

        // The click is counted before payment, so an attempt that fails to pay counts too.
        GameSessionInfo.resultsOfferClicks++;
        // The tank is filled and the banner hidden only after a successful payment; otherwise the
        // offer stays up for another try.
        if (Checkout.TryPay(CurrencyType.Premium, GameData.instance.mechanic.fullRefillCost, Goods.Fuel))
        {
            Crediting.FillTank(RewardSource.BoughtFuel);
            HideBanner();
        }
    }

    public void ExtendAction()
    {
        GameSessionInfo.resultsOfferClicks++;
        if (PlayerData.FuelTankExtension)
        {
            PopupManager.CreateNoNetPopup();
        }
        else
        {
            Checkout.BuyFromStore(ShopData.FuelExtensionId);
        }
    }

    public void IAPAction()
    {
        GameSessionInfo.resultsOfferIAPClicked = true;
        // This is the id that ShowIAP stored with the offer last shown.
        Checkout.BuyFromStore(buttons.currentIAPId);
    }

    public void CustomizeAction() => FollowOffer(PaneType.Customize);

    public void UpgradeAction() => FollowOffer(PaneType.Upgrades);

    public void SpecialPromoAction() => FollowOffer(PaneType.CarShop);

    public void MechanicAction()
    {
        // The mode is set before the pane opens, so that it opens for a race.
        MenuControl.Current.mechanicPane.SetMode(MechanicPane.Mode.Race);
        FollowOffer(PaneType.Mechanic);
    }

    /// <summary>
    /// A fuel offer pressed in the frame in which the tank filled up would pay for nothing: it is taken away instead, and
    /// the press is no offer click.
    /// </summary>
    private bool WithdrawnForFullTank()
    {
        bool isFull = PlayerData.IsFuelFull();
        if (isFull)
        {
            HideBanner();
        }

        return isFull;
    }

    private static void FollowOffer(PaneType screen)
    {
        GameSessionInfo.resultsOfferClicks++;
        LeaveFor(screen);
    }

    /// <summary>A popup can reach a player who left the results early; going back from the hub would ask to quit.</summary>
    private static void LeaveFor(PaneType screen)
    {
        if (IsOnTop)
        {
            MenuControl.Current.GoBackTo(screen);
        }
        else
        {
            MenuControl.Current.ShowPane(screen);
        }
    }

    /// <summary>
    /// Reports only when the race UI's tutorial is active and the single-contest flag is set.
    /// Clearing the flag keeps a second press of Next from reporting again.
    /// </summary>
    private static void ReportTutorialSummary()
    {
        if (RaceUI.instance is { tutorialActive: true } && TutorialManager.Instance.singleContestResults)
        {
            AnalyticsManager.next_summary_single_contest_tutorial();
            TutorialManager.Instance.singleContestResults = false;
        }
    }

    private static void GoNext()
    {
        MenuControl.Current.GoBack();
        SpecialGiftSetter.instance?.CheckAndSet();
    }

    private void InterstitialAdClosed()
    {
        // The event is static and outlives this wait, so the handler detaches itself; otherwise a
        // later ad would also send the player back.
        AdManager.InterstitialDismissedEvent -= InterstitialAdClosed;
        GoNext();
    }
}
