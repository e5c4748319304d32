/*
 * Builds the ring of tier filters and turns taps, ring movement and direct requests into a list of
 * cars on show. Ring callbacks reach ElementChanged, which updates the hint and currentItemId. A
 * second tap on a tier, or ChooseCurrentFilterAction, goes on to ShowFilteredCars, which fills the
 * car list and moves the pane to State.ShowCar. CreateFilterList has to fill the ring before
 * FocusCurrentFilter reads an element from it.
 */
namespace Vantor.Game.Career;

public sealed partial class DealerPane
{
    private const int TierCount = 5;
    private const string FirstFilterId = "T1";

    private CarFilterType currentFilterType = CarFilterType.Tier;

    /// <summary>The ring's current element; once a filter is open, its first car.</summary>
    public string currentItemId { get; private set; } = FirstFilterId;

    /// <summary>The element to which the ring returns when the player backs out of the cars.</summary>
    private string filterItemId = FirstFilterId;

    public void ChooseCurrentFilterAction() => ShowFilteredCars(currentFilterType, currentItemId, false);

    /// <summary>
    /// Tier 3 gives "T3"; ShowFilteredCars cuts the first character off again before it asks for
    /// the cars.
    /// </summary>
    private static string TierFilterId(int tier) => "T" + tier.AsPlainText();

    private static Predicate<SceneObject> HasItemId(string id) => element => element.Require<ButtonListItem>().itemId == id;

    private void CreateFilterList()
    {
        filterList.Clear();
        for (int tier = 1; tier <= TierCount; tier++)
        {
            ButtonListItem item = ButtonListItem.CreateFilter();
            item.SetTier(tier.AsPlainText());
            item.Owner.Name = item.itemId;
            item.SetAction(ButtonPressed);
            item.SetRoller(filterList);
            filterList.AddElement(item.Owner);
        }

        filterList.RefreshEnd();
        filterList.MoveBoundsBack();
        filterList.FocusElement(0);
        filterList.ForceCurrentElement(0, false);
        filterList.BalanceList();
        ShowFilter(CarFilterType.Tier, FirstFilterId);
        // Attached last, so that positioning the new ring does not run this handler; the line
        // above sets the first hint directly.
        filterList.onElementChange = ElementChanged;
    }

    /// <summary>An id that the ring lacks, such as a car's, gives way to its first element.</summary>
    private void FocusCurrentFilter()
    {
        filterList.ForceCurrentElement(HasItemId(currentItemId), true);
        // Reads back the element on which the ring settled, since it may differ from the id asked
        // for, and currentItemId must name a ring element again.
        ButtonListItem current = filterList.items[filterList.currentElementIndex].Require<ButtonListItem>();
        ElementChanged(current.type, current.itemId);
    }

    private void ButtonPressed(ButtonListItem.Type type, string value)
    {
        // Compared before ElementChanged overwrites currentItemId; afterwards a first tap would
        // look like a second one.
        bool isSecondTap = value == currentItemId;
        ElementChanged(type, value);
        if (type == ButtonListItem.Type.FilterTier)
        {
            filterList.ForceCurrentElement(HasItemId(value), false);
            if (isSecondTap)
            {
                ShowFilteredCars(CarFilterType.Tier, value, false);
                // ShowFilteredCars has just put the first car's id here, so the tier's id is put
                // back.
                currentItemId = value;
            }
        }
    }

    private void ElementChanged(ButtonListItem.Type type, string value)
    {
        switch (type)
        {
            case ButtonListItem.Type.Car:
                ShowCar(CarManager.Instance.GetCar(value)!, false);
                break;
            case ButtonListItem.Type.FilterManufacturer:
                ShowFilter(CarFilterType.Manufacturer, value);
                break;
            case ButtonListItem.Type.FilterTier:
                ShowFilter(CarFilterType.Tier, value);
                break;
        }

        currentItemId = value;
    }

    private void ShowFilter(CarFilterType type, string value)
    {
        currentFilterType = type;
        filterDisplay.SetFilter(type, value);
    }

    /// <summary>A filter without cars leaves the dealer as it is.</summary>
    private void ShowFilteredCars(CarFilterType filterType, string filterValue, bool anim)
    {
        bool isTier = filterType == CarFilterType.Tier;
        CarData[] cars = [.. CarManager.Instance.GetCars(filterType, isTier ? filterValue[1..] : filterValue, false)];
        if (cars.Length == 0)
        {
            return;
        }

        // A promoted car is looked up only for a tier opened after entering from the main screen.
        // In a list of a, b, c with c promoted, the index becomes 2; with no match FindIndex gives
        // -1, which Math.Max raises to 0, the first car.
        string? promotedId = isTier && dealerEnteredFromMain ? GetNormalPromoCarId(cars[0].tier) : null;
        currentCars = cars;
        currentCarIndex = Math.Max(Array.FindIndex(cars, car => car.id == promotedId), 0);
        carCompactList.Create([.. cars.Select(car => car.id)]);
        carCompactList.SetActive(cars.Length > 1);
        ShowCar(cars[currentCarIndex], anim);

        // Saved before the next line replaces it with a car's id, because PrepareToHide needs the
        // ring's element to go back to.
        filterItemId = currentItemId;
        currentItemId = cars[0].id;
        SetState(State.ShowCar);
    }
}
