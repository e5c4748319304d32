/*
 * Lets the player browse looks for the current car, with an index for each kind of option and a
 * preview on the main showcase. LoadCurrentPlayerCar fills the lists and must run before the
 * Change methods, which step an index and show the result. Paint and decal colour are written to
 * the car at once, while decals and body kits wait for UseButtonAction, which the purchase methods
 * also call after unlocking. hasPartGroups chooses between the two modes: a car with body kits
 * shows those instead of decals.
 */
namespace Vantor.Game.Career;

/// <summary>
/// Steps through the current car's paints, decals and decal colours, or its body kits, and sells what it lacks.
/// </summary>
public sealed partial class CustomizeDecalsWindow : Component
{
    public SceneObject freeDecalToken = null!;
    public OptionCycler colorPicker = null!;
    public OptionCycler decalColorPicker = null!;
    public PlayerCar currentPlayerCar = null!;
    public PriceButtonGroup priceButtons = null!;
    public ToggleMenuButton button = null!;
    public DecalBonusDisplay? bonusDisplay;
    public CarDecalData currentDecal = null!;
    public CompactList decalCompactList = null!;
    public OptionCycler decalCycler = null!;
    public OptionCycler? partGroupCycler;
    public CarPartGroupData currentPartGroup = null!;
    public bool hasPartGroups;

    /// <summary>
    /// The index and currentDecal describe the same choice: ChangeDecal moves the index, and
    /// ShowDecal then brings currentDecal into line.
    /// </summary>
    private CarDecalData[] decals = [];
    private int currentDecalIndex;
    private int[] colorIds = [];
    private int currentColorIndex;
    private int maxDecalColorId;
    private int currentDecalColorIndex;
    private CarPartGroupData[] partGroups = [];
    private int currentPartGroupIndex;

    private static CarShowcase Showcase => MenuControl.Current.mainShowcase;

    private static CarManager Cars => CarManager.Instance;

    public static string GetTag() => "[CustomizeDecalsWindow] ";

    public void Init()
    {
        colorPicker.SetChangeAction(ChangeColor);
        decalCycler.SetChangeAction(ChangeDecal);
        decalColorPicker.SetChangeAction(ChangeDecalColor);
        partGroupCycler?.SetChangeAction(ChangePartGroup);
    }

    public void LoadCurrentPlayerCar()
    {
        priceButtons.Init();
        if (Cars.CurrentPlayerCar is not { } car)
            return;

        currentPlayerCar = car;
        LoadColors(car.Data.PaintChoices());
        LoadDecals(car.Data.decals);
        LoadDecalColors(Cars.decalColors.Count);
        // Part groups come last because they list their markers in the same decalCompactList as
        // the decals. This call also sets hasPartGroups, which the lines below and Refresh depend
        // on.
        LoadPartGroups(car.Data.partGroups);

        colorPicker.Set(Cars.GetColor(car.carId, car.currentColorId).bodyColor, true, true);
        decalColorPicker.Set(Cars.GetDecalColor(currentDecalColorIndex), true, true);
        decalCycler.SetActive(!hasPartGroups);
        decalColorPicker.SetActive(!hasPartGroups);
        partGroupCycler?.SetActive(hasPartGroups);
        Refresh();
    }

    public void LoadColors(int[] colorsIds)
    {
        colorIds = colorsIds;
        // IndexOf gives -1 for a colour that isn't on the list, and Max turns that into the first
        // entry.
        currentColorIndex = Math.Max(0, Array.IndexOf(colorIds, currentPlayerCar.currentColorId));
    }

    public void LoadDecals(CarDecalData[] decals)
    {
        this.decals = decals;
        if (string.IsNullOrEmpty(currentPlayerCar.GetCurrentDecalId()))
            currentPlayerCar.SetCurrentDecalToDefault();

        currentDecalIndex = ListItems([.. decals.Select(decal => decal.decalId)], currentPlayerCar.GetCurrentDecalId());
        currentDecal = decals[currentDecalIndex];
    }

    public void LoadDecalColors(int count)
    {
        // Holds the number of colours, not the highest id: with 5 colours the valid indexes are 0
        // to 4.
        maxDecalColorId = count;
        currentDecalColorIndex = currentPlayerCar.currentDecalColorId;
    }

    public void LoadPartGroups(CarPartGroupData[] partGroups)
    {
        // A car without groups returns early and leaves an earlier car's groups in the fields, so
        // hasPartGroups has to be checked before they are used.
        hasPartGroups = partGroups.Length > 0;
        if (!hasPartGroups)
            return;

        this.partGroups = partGroups;
        if (string.IsNullOrEmpty(currentPlayerCar.GetCurrentPartGroupId()))
            currentPlayerCar.SetCurrentPartGroupToDefault();

        currentPartGroupIndex = ListItems([.. partGroups.Select(group => group.id)], currentPlayerCar.GetCurrentPartGroupId());
        currentPartGroup = partGroups[currentPartGroupIndex];
    }

    public void Refresh()
    {
        if (hasPartGroups)
            ShowPartGroup(currentPartGroup.id);
        else
            ShowDecal(currentDecal.decalId);
    }

    public void ShowDecal(string id)
    {
        // An id that the car's own decals don't include keeps the previous currentDecal, so there
        // is still a price to show.
        currentDecal = Cars.GetCarDecal(currentPlayerCar.carId, id) ?? currentDecal;
        bool isCurrent = currentPlayerCar.GetCurrentDecalId() == id;
        // The decal in use counts as owned even if it was never unlocked, so it isn't offered for
        // sale.
        bool isOwned = isCurrent || currentPlayerCar.IsDecalOwned(id);
        bool isFree = !isOwned && IsVoucherTaken(currentDecal.price);
        freeDecalToken.SetActive(isFree);
        decalColorPicker.SetActive(id != DecalData.NoneId);
        // When a voucher would pay, the buttons get an empty price and the token marker stands in
        // for it.
        ShowOffer(isOwned, isCurrent, isFree ? default : currentDecal.price);
        ShowBonus(currentPlayerCar.Data.blockCustomize ? 0 : currentDecal.cashBonus);

        // A decal not yet owned is previewed in colour 0; the player's chosen colour is used only
        // on owned ones.
        Showcase.SetCurrentCarDecalColorId(isOwned ? currentDecalColorIndex : 0);
        Showcase.SetCurrentCarDecal(currentDecal.decalId);
        decalCompactList.SetItemActive(id);
        decalCycler.Set(MenuSprites.GetDecalIcon(Cars.GetDecal(id).iconName), true, true);
        RefreshTutorial();
    }

    public void ShowPartGroup(string id)
    {
        // The group comes from currentPartGroupIndex and not from id, so a caller must move the
        // index first and pass the id that belongs to it.
        currentPartGroup = partGroups[currentPartGroupIndex];
        bool isCurrent = currentPlayerCar.GetCurrentPartGroupId() == currentPartGroup.id;
        freeDecalToken.SetActive(false);
        ShowOffer(isCurrent || currentPlayerCar.IsPartGroupOwned(id), isCurrent, currentPartGroup.price);
        ShowBonus(currentPartGroup.winReward.Cash);

        partGroupCycler?.Set(currentPartGroup.displayName, true, true);
        Showcase.SetCurrentCarPartGroupId(currentPlayerCar.carId, id);
        decalCompactList.SetItemActive(id);
    }

    public void RefreshTutorial()
    {
        if (MenuTutorialItems.instance.OrNull() is not { } hints)
            return;

        // Each step turns off the hint of the step before and turns on its own, which relies on
        // this running after every tutorial event. The last active step shows two hints together,
        // buy and leave.
        switch (TutorialManager.Instance.CustomizeStep)
        {
            case CustomizeTutorialStep.NotStarted or CustomizeTutorialStep.Finished:
                hints.customizeBuy.SetActive(false);
                hints.customizeLeave.SetActive(false);
                hints.customizeColor.SetActive(false);
                hints.customizeDecal.SetActive(false);
                break;
            case CustomizeTutorialStep.Started:
                hints.customizeColor.SetActive(true);
                break;
            case CustomizeTutorialStep.ChangedColor:
                hints.customizeColor.SetActive(false);
                hints.customizeDecal.SetActive(true);
                break;
            case CustomizeTutorialStep.ChangedDecal:
                hints.customizeDecal.SetActive(false);
                hints.customizeBuy.SetActive(true);
                hints.customizeLeave.SetActive(true);
                break;
        }
    }

    public void ChangeColor(int change)
    {
        if (colorIds.Length == 0)
            return;

        currentColorIndex = Step(currentColorIndex, change, colorIds.Length);
        CarColorPreset preset = Cars.GetColor(currentPlayerCar.carId, colorIds[currentColorIndex]);
        colorPicker.Set(preset.bodyColor, true, true);
        Showcase.SetCurrentCarColor(preset);
        // Paint needs no purchase, so it is stored on the car with each step, unlike a decal.
        currentPlayerCar.SetColorId(colorIds[currentColorIndex]);
        TutorialManager.Instance.TutorialEventCompleted(TutorialEvent.CustomizeColorChanged);
        RefreshTutorial();
    }

    public void ChangeDecalColor(int change)
    {
        if (maxDecalColorId == 0)
            return;

        currentDecalColorIndex = Step(currentDecalColorIndex, change, maxDecalColorId);
        Showcase.SetCurrentCarDecalColorId(currentDecalColorIndex);
        currentPlayerCar.SetDecalColorId(currentDecalColorIndex);
        decalColorPicker.Set(Cars.GetDecalColor(currentDecalColorIndex), true, true);
    }

    /// <summary>Only previews: the car's decal changes when one is bought or put to use.</summary>
    public void ChangeDecal(int change)
    {
        if (decals.Length == 0)
            return;

        currentDecalIndex = Step(currentDecalIndex, change, decals.Length);
        ShowDecal(decals[currentDecalIndex].decalId);
        // ShowDecal has already refreshed the hints, but before this event could advance the
        // tutorial, so they are refreshed once more.
        TutorialManager.Instance.TutorialEventCompleted(TutorialEvent.CustomizeDecalChanged);
        RefreshTutorial();
    }

    public void ChangePartGroup(int change)
    {
        if (!hasPartGroups)
            return;

        currentPartGroupIndex = Step(currentPartGroupIndex, change, partGroups.Length);
        ShowPartGroup(partGroups[currentPartGroupIndex].id);
    }

    public void UseButtonAction()
    {
        if (hasPartGroups)
            currentPlayerCar.SetCurrentPartGroup(currentPartGroup.id);
        else
            currentPlayerCar.SetCurrentDecal(currentDecal.decalId);
        // Shows the look again now that it is the current one, which removes the price and the
        // option to use it.
        Refresh();
    }

    /// <summary>
    /// The upper bound is inclusive, hence count - 1: index 2 with change 1 among 3 items passes 3
    /// with the bounds 0 and 2. Callers rule out a count of 0, which would make the upper bound -1.
    /// </summary>
    private static int Step(int index, int change, int count) => Helper.ClampRepeat(index + change, 0, count - 1);

    /// <summary>Makes a marker for each item, and returns the index of the one in use.</summary>
    private int ListItems(string[] ids, string? inUse)
    {
        // An id that isn't found selects the first item. The list must hold at least one id, since
        // ids[index] is read next.
        int index = Math.Max(0, Array.IndexOf(ids, inUse));
        decalCompactList.Create(ids);
        decalCompactList.SetItemActive(ids[index]);
        return index;
    }

    private void ShowOffer(bool isOwned, bool isCurrent, Price price)
    {
        priceButtons.SetActive(!isOwned);
        // Three cases: not owned gives (false, false) and a price, owned but not in use gives
        // (true, true), and in use gives (true, false).
        button.Set(isOwned, isOwned && !isCurrent);
        if (!isOwned)
            priceButtons.SetPrice(price, null);
    }

    private void ShowBonus(int cash)
    {
        // A bonus of 0 hides the display instead of showing a zero.
        bonusDisplay?.SetActive(cash > 0);
        if (cash > 0)
            bonusDisplay?.SetBonus(cash);
    }
}
