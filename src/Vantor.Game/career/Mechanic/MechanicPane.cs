/*
 * Sells race boosts for premium currency in one mode and shows fuel offers in the other, with
 * currentMode deciding which groups are visible. Refresh is the central redraw: it switches the
 * groups and hands over to RefreshFuel or RefreshBoosts, so state is changed first and Refresh is
 * called after. A press on a boost goes to TryBuyingMechanic, which keeps the option and its cost
 * in fields; the popup's callback BuyMechanic reads them back to charge and credit. WillShow
 * subscribes to player and store events, and StopListening undoes that on hide and on destroy.
 */
namespace Vantor.Game.Career;

/// <summary>Otto's screen: a power boost for the next races, or fuel.</summary>
public sealed partial class MechanicPane : Pane
{
    public SceneObject mainGroup = null!;
    public SceneObject mechActiveGroup = null!;
    public SceneObject mechInactiveGroup = null!;
    public TMProLocalizedLabel racesLeftDisplay = null!;
    public MechanicButton[] buttons = [];
    public Mode currentMode;

    private int selectedMechanicOption;
    private int currentOptionCost;

    public enum Mode
    {
        Race,
        Fuel,
    }

    private static MechanicData Offers => GameData.instance.mechanic;

    private static bool IsFirstOfferFree =>
        TutorialManager.Instance.MechanicStep is MechanicTutorialStep.Started or MechanicTutorialStep.Explained;

    /// <summary>
    /// Only stores the mode; the groups on screen follow at the next Refresh, such as the one in
    /// WillShow.
    /// </summary>
    public void SetMode(Mode mode) => currentMode = mode;

    public override void Refresh()
    {
        bool isFuel = currentMode == Mode.Fuel;
        mainGroup.SetActive(!isFuel);
        fuelGroup.SetActive(isFuel && !isFreeFuelChosen);
        freeFuelGroup.SetActive(isFuel && isFreeFuelChosen);
        if (isFuel)
        {
            RefreshFuel();
        }
        else
        {
            RefreshBoosts();
        }
    }

    public override void WillShow()
    {
        base.WillShow();
        PlayerData.FuelTankExtendedEvent += FuelBought;
        PlayerData.UnlimitedFuelBoughtEvent += FuelBought;
        StoreManager.Initd += RefreshIAPPrices;
        // Removing the handler first keeps it subscribed just once, even if it was already
        // attached; a double subscription would run RefreshFuelOffers twice per change.
        PlayerData.ChangedEvent -= RefreshFuelOffers;
        PlayerData.ChangedEvent += RefreshFuelOffers;
        RefreshIAPPrices();
        Refresh();
    }

    public override void WillHide()
    {
        base.WillHide();
        StopListening();
        this.CancelInvoke(Refresh);
        MenuTutorialItems.instance?.mechanicLeave.SetActive(false);
    }

    /// <summary>
    /// Leaving is refused while the free fuel group is on screen. PrepareToHide clears
    /// isFreeFuelChosen and refreshes, which turns that group off.
    /// </summary>
    public override bool CanHide() => !freeFuelGroup.IsActive;

    public override void PrepareToHide()
    {
        isFreeFuelChosen = false;
        Refresh();
    }

    public override void WillDestroy()
    {
        base.WillDestroy();
        StopListening();
    }

    public void MechanicHelp1Action() => TryBuyingMechanic(0);

    public void MechanicHelp2Action() => TryBuyingMechanic(1);

    public void MechanicHelp3Action() => TryBuyingMechanic(2);

    public void BackAction() => MenuControl.Current.GoBackTo(PaneType.Main);

    private static void ShowNotEnoughGold() => PopupManager.CreateInsufficientGoldPopup("popup_mech_not_enough", null);

    private void RefreshBoosts()
    {
        int races = PlayerData.MechanicRaces;
        mechActiveGroup.SetActive(races > 0);
        mechInactiveGroup.SetActive(races <= 0);
        // Races still left replace the offers: with 3 left, the counter reads 3 and the buttons
        // are not filled at all.
        if (races > 0)
        {
            racesLeftDisplay.Fill(races.AsPlainText());
            return;
        }

        // Buttons and offers pair up by position, and Zip stops at the shorter of the two, so a
        // surplus button keeps its old content.
        foreach ((MechanicButton button, MechanicHelpData boost) in buttons.Zip(Offers.boosts))
        {
            button.SetData(boost);
        }

        // Comes after the loop so that the free offer is applied on top of the normal one that
        // SetData has just given the first button.
        if (IsFirstOfferFree)
        {
            buttons[0].SetFree(Offers.boosts[0]);
            MenuTutorialItems.instance?.mechanicBuy.SetActive(true);
        }
    }

    private void TryBuyingMechanic(int index)
    {
        MechanicHelpData boost = Offers.boosts[index];
        selectedMechanicOption = index;
        // The cost is settled at the press and kept for the callback. In the Started or Explained
        // step option 0 costs 0, while options 1 and 2 still cost their premiumCost.
        currentOptionCost = index == 0 && IsFirstOfferFree ? 0 : boost.premiumCost;
        if (Goods.MechanicRaces.GivesNothing)
        {
            Refresh();
        }
        else if (PlayerData.CanSpendCurrency(CurrencyType.Premium, currentOptionCost))
        {
            PopupManager.CreateBuyMechanicPopup(currentOptionCost, boost.raceCount, BuyMechanic);
        }
        else
        {
            ShowNotEnoughGold();
        }
    }

    /// <summary>A confirmation that outlived the hire would pay again for races that replace those bought.</summary>
    private void BuyMechanic()
    {
        if (PlayerData.MechanicRaces > 0)
        {
            Refresh();
            return;
        }

        // The balance may have changed while the confirmation was open, so the spend itself
        // decides, and nothing is credited unless it succeeds.
        if (!PlayerData.TrySpendingCurrency(CurrencyType.Premium, currentOptionCost, Goods.MechanicRaces))
        {
            ShowNotEnoughGold();
            return;
        }

        MechanicTutorialStep step = TutorialManager.Instance.MechanicStep;
        // Only the first option reports the tutorial event; hiring with option 1 or 2 during the
        // tutorial skips this block.
        if (selectedMechanicOption == 0 && step is > MechanicTutorialStep.NotStarted and < MechanicTutorialStep.Finished)
        {
            TutorialManager.Instance.TutorialEventCompleted(TutorialEvent.FreeMechanicUsed);
            MenuTutorialItems.instance?.mechanicBuy.SetActive(false);
            MenuTutorialItems.instance?.mechanicLeave.SetActive(true);
        }

        Crediting.MechanicRaces(RewardSource.BoughtMechanic, Offers.boosts[selectedMechanicOption].raceCount);
        Refresh();
    }

    /// <summary>
    /// Runs on hide and again on destroy, which is harmless because removing an absent handler does
    /// nothing. These events are static, so a handler left attached would keep the pane reachable
    /// and still be called.
    /// </summary>
    private void StopListening()
    {
        PlayerData.FuelTankExtendedEvent -= FuelBought;
        PlayerData.UnlimitedFuelBoughtEvent -= FuelBought;
        StoreManager.Initd -= RefreshIAPPrices;
        PlayerData.ChangedEvent -= RefreshFuelOffers;
    }
}
