/*
 * Switches the dealer between the filter ring and the car view, and governs how the pane is
 * entered and left. An entry method such as EnteredFromMain or SetForSpecificTier sets the flags
 * first; WillShow then reads them to pick the starting state. SetState swaps the two groups and
 * refills the visible one. On the way out, CanHide and PrepareToHide use the same flags and state
 * to choose between closing, returning to the ring and asking about a special offer.
 */
namespace Vantor.Game.Career;

/// <summary>The screen on which the player browses the catalogue and buys cars.</summary>
public sealed partial class DealerPane : Pane
{
    public StatDisplayGroup statDisplayGroup = null!;
    public PriceButtonGroup priceButtonGroup = null!;
    public SpecialPriceButtonGroup specialPriceButtonGroup = null!;
    public OptionCycler colorPicker = null!;
    public FilterDisplay filterDisplay = null!;
    public CyclicHorizontalList filterList = null!;
    public SceneObject filterGroup = null!;
    public SceneObject carGroup = null!;
    public DeliveryButtonGroup deliveryGroup = null!;
    public ToggleMenuButton useCarButton = null!;
    public OptionCycler carCycler = null!;
    public CompactList carCompactList = null!;
    public SceneObject discountGroup = null!;
    public TextRenderer discountDisplay = null!;
    public SceneObject importPic = null!;
    public SceneObject noImportStamp = null!;
    public SceneObject car38Logo = null!;
    public SceneObject car76Logo = null!;
    public SceneObject rewardGroup = null!;
    public SpriteRenderer rewardBtnUnderlay = null!;

    /// <summary>
    /// True when the pane was opened straight on its cars; the car view may then close without a
    /// return to the ring.
    /// </summary>
    private bool dealerIsPreset;
    /// <summary>
    /// Holds from EnteredFromMain until the pane has hidden or a preset replaces it. It makes
    /// WillShow start at the ring and lets a tier open on its promoted car.
    /// </summary>
    private bool dealerEnteredFromMain;
    private bool isSpecialPromo;
    /// <summary>
    /// Kept for the answer to the promotion prompt, and dropped whenever SetState returns to the
    /// ring.
    /// </summary>
    private string? currentBestNormalPromoCar;

    public enum State
    {
        ChooseFilter,
        ShowCar,
    }

    public State currentState { get; private set; }

    private static CarShowcase Showcase => MenuControl.Current.mainShowcase;

    public override void Init()
    {
        base.Init();
        filterList.Init();
        colorPicker.SetChangeAction(ChangeColor);
        colorPicker.Set(true, true);
        carCycler.SetChangeAction(ChangeCar);
        carCycler.Set(true, true);
        priceButtonGroup.Init();
        // A repeated Init keeps the ring that is already filled instead of building it again.
        if (filterList.Count == 0)
        {
            CreateFilterList();
        }
    }

    public override void Refresh()
    {
        // At the ring there is no car to redraw, so callers may refresh in either state.
        if (currentState == State.ShowCar)
        {
            ShowCar(currentCar, Claim.ClaimAnimation);
        }
    }

    public override void WillShow()
    {
        base.WillShow();
        Showcase.SetForDealer();
        // Must come before MentionNormalPromo: entering ChooseFilter clears
        // currentBestNormalPromoCar, which the prompt's answer still needs.
        SetState(dealerEnteredFromMain ? State.ChooseFilter : currentState);
        if (dealerEnteredFromMain)
        {
            MentionNormalPromo();
        }

        if (carChangeCount == 0 && TutorialManager.Instance.ShouldBuyCar())
        {
            MenuTutorialItems.instance?.dealerCarSwitch.SetActive(true);
        }
    }

    public override void HideFinished()
    {
        // The base step shows the next screen, which may put a car of its own on the top bar.
        StoreManager.ItemPurchasedEvent -= FinalizePurchase;
        dealerEnteredFromMain = false;
        Showcase.SetActive(Owner.Name, false);
        InfoBar.instance?.ResetCar();
        base.HideFinished();
    }

    /// <summary>
    /// Cars opened from the ring keep the pane from closing, while preset cars do not. A special
    /// offer blocks closing even though it is preset too. PrepareToHide has a branch for each
    /// blocked case.
    /// </summary>
    public override bool CanHide() => base.CanHide() && !isSpecialPromo && (currentState != State.ShowCar || dealerIsPreset);

    public override void PrepareToHide()
    {
        base.PrepareToHide();
        if (isSpecialPromo)
        {
            CharacterPrompt.AskToGiveUpOffer(ConfirmExitSpecialPromo);
        }
        else if (currentState == State.ShowCar)
        {
            // Restored before SetState, whose FocusCurrentFilter looks this id up in the ring.
            currentItemId = filterItemId;
            SetState(State.ChooseFilter);
        }
    }

    public void EnteredFromMain()
    {
        dealerIsPreset = false;
        dealerEnteredFromMain = true;
        ClearSpecialPromo();
    }

    public void SetForSpecificTier(int tier) => Preset(CarFilterType.Tier, TierFilterId(tier), false);

    public void SetForSpecificCar(string id, bool anim) => Preset(CarFilterType.Car, id, false);

    public void SetForSpecificManufacturer(string id) => Preset(CarFilterType.Manufacturer, id, false);

    /// <summary>Presents a delivered car; the arrows then step through its whole tier.</summary>
    public void SetForSpecificCarClaim(string id, int tier, bool anim)
    {
        Preset(CarFilterType.Car, id, true);
        currentCars = [.. CarManager.Instance.GetCars(CarFilterType.Tier, tier.AsPlainText(), false)];
    }

    public void SetForSpecialPromo()
    {
        if (PromotionManager.Instance.GetCurrentSpecialPromoCar() is not { } carId)
        {
            return;
        }

        // Sets the flags here rather than through Preset, which would clear the special offer.
        // Without an offered car the method has already returned and the pane keeps its former
        // state.
        isSpecialPromo = true;
        dealerIsPreset = true;
        dealerEnteredFromMain = false;
        ShowFilteredCars(CarFilterType.Car, carId, false);
        PromotionManager.Instance.ShownPromoCar();
        GameSessionInfo.isViewingPromotion = true;
    }

    public override void WillDestroy()
    {
        base.WillDestroy();
        StoreManager.ItemPurchasedEvent -= FinalizePurchase;
    }

    /// <summary>
    /// Until the tutorial is done this gives null, so a tier opens on its first car.
    /// </summary>
    private static string? GetNormalPromoCarId(int tier) =>
        TutorialManager.Instance.IsDone() ? PromotionManager.Instance.GetNormalPromoCar(tier) : null;

    private void Preset(CarFilterType filterType, string filterValue, bool anim)
    {
        // The flags change before the cars are shown, because ShowFilteredCars would otherwise
        // look for a promoted car on the strength of dealerEnteredFromMain.
        dealerIsPreset = true;
        dealerEnteredFromMain = false;
        ClearSpecialPromo();
        ShowFilteredCars(filterType, filterValue, anim);
    }

    private void SetState(State state)
    {
        // Assigned before the Refresh below, which redraws the car only when currentState is
        // already ShowCar.
        currentState = state;
        Showcase.SetActive(Owner.Name, true);
        filterGroup.SetActive(state == State.ChooseFilter);
        carGroup.SetActive(state == State.ShowCar);
        if (state == State.ShowCar)
        {
            Refresh();
            return;
        }

        InfoBar.instance?.ResetCar();
        Showcase.ShowCurrentPlayerCar();
        FocusCurrentFilter();
        currentBestNormalPromoCar = null;
    }

    private void MentionNormalPromo()
    {
        PromotionManager promotions = PromotionManager.Instance;
        currentBestNormalPromoCar = promotions.GetBestNormalPromoCar();
        // Prompts only if no earlier prompt has set the flag, the tutorial is done and a promoted
        // car exists.
        if (!promotions.NotifiedAboutNormalPromotions && TutorialManager.Instance.IsDone()
            && !string.IsNullOrEmpty(currentBestNormalPromoCar))
        {
            promotions.NotifiedAboutNormalPromotions = true;
            CharacterPrompt.Suggest(GameConstants.CharAgent, "popup_normal_promotion", "popup_ok", SetForBestPromo);
        }
    }

    private void SetForBestPromo()
    {
        // Opens the car's whole tier rather than the car alone: a tier 3 car leads to "T3".
        // ShowFilteredCars then starts at that tier's promoted car while dealerEnteredFromMain
        // still holds. Nothing happens if the id is gone or the catalogue lacks it.
        if (currentBestNormalPromoCar is not null && CarManager.Instance.GetCar(currentBestNormalPromoCar) is { } car)
        {
            ShowFilteredCars(CarFilterType.Tier, TierFilterId(car.tier), false);
        }
    }

    private void ConfirmExitSpecialPromo()
    {
        // Cleared before GoBack, since CanHide refuses to close the pane while isSpecialPromo is
        // set.
        ClearSpecialPromo();
        PromotionManager.Instance.SpecialCarIgnored(currentCar);
        MenuControl.Current.GoBack();
    }

    private void ClearSpecialPromo()
    {
        isSpecialPromo = false;
        PromotionManager.Instance.IsViewingSpecialPromo = false;
        GameSessionInfo.isViewingPromotion = false;
    }
}
