/*
 * Lets the player pick a birth date from three dropdowns and, on confirmation, passes it to
 * AdHelper.SetAgeFilter. OnCreate fills the lists from the configured default date, and Year and
 * Month turn the selected indexes back into a date. Whenever the month or year changes, the day
 * list is rebuilt, so the three selections always form a real date.
 */
using System.Globalization;
using Quelt.Ads;

namespace Vantor.Game.Ads;

/// <summary>Asks for the player's birth date. Only a date before today closes it.</summary>
public sealed class AgeTagWindowExample : SystemDialog
{
    /// <summary>
    /// Keeps the list starting at 2019 or later, even if the device's clock shows an earlier year.
    /// </summary>
    private const int LowestTopYear = 2019;
    private const int BottomYear = 1900;
    private const int MostYearsListed = 150;

    public Dropdown dayDropdown = null!;
    public Dropdown monthDropdown = null!;
    public Dropdown yearDropdown = null!;
    public SceneObject parent = null!;
    public SceneObject errorText = null!;

    /// <summary>
    /// Set at the first change, so that AgeSelect is reported only once per window object.
    /// </summary>
    private bool isValueChanged;
    private int topYear;

    public static event Action? WindowShown;

    public static event Action? WindowClosed;

    /// <summary>
    /// Years are listed newest first: with a top year of 2025, index 27 is 1998.
    /// </summary>
    private int Year => topYear - yearDropdown.Value;

    private int Month => monthDropdown.Value + 1;

    public void Show()
    {
        parent.SetActive(true);
        WindowShown?.Invoke();
    }

    public void Hide()
    {
        parent.SetActive(false);
        WindowClosed?.Invoke();
    }

    public void ShowError() => errorText.SetActive(true);

    public void HideError() => errorText.SetActive(false);

    public void OnDayChange() => OnValueChange();

    public void OnMonthOrYearChange()
    {
        // Passes the old index on, and the dropdown limits it to the new list: day 31 (index 30)
        // becomes 28 (index 27) in a 28-day February. SetOptions does not raise Changed, so this
        // causes no further call.
        SetDayValues(dayDropdown.Value);
        OnValueChange();
    }

    /// <summary>The confirm button's action.</summary>
    public void SetAge()
    {
        var birthDate = new DateTime(Year, Month, dayDropdown.Value + 1);
        // Today is refused as well. The error stays visible until the next change of a list hides
        // it.
        if (birthDate >= Clock.Today)
        {
            ShowError();
            return;
        }

        // The age is stored before Hide raises WindowClosed, so handlers of that event can already
        // read it.
        AdHelper.SetAgeFilter(birthDate);
        Hide();
        AnalyticsManager.AgeConfirm();
    }

    /// <summary>Folds an open list; the window itself has no way back.</summary>
    public override void Back()
    {
        dayDropdown.Close();
        monthDropdown.Close();
        yearDropdown.Close();
    }

    protected override void OnCreate()
    {
        dayDropdown.Changed += OnDayChange;
        monthDropdown.Changed += OnMonthOrYearChange;
        yearDropdown.Changed += OnMonthOrYearChange;

        DateTime start = CheckDefaultDate();
        topYear = Math.Max(Clock.Today.Year, LowestTopYear);
        // For 2025 the list goes down to 1900, which is 126 years. After 2050 the other bound
        // applies: 2060 goes down to 1910, or 151 entries, as both ends count.
        int yearCount = topYear - Math.Max(BottomYear, topYear - MostYearsListed) + 1;
        // DateTime.MinValue has year 1, so its index lies far past the end and is limited to the
        // oldest year. A default year above the top one gives a negative index, limited to 0.
        yearDropdown.SetOptions(Numbers(Enumerable.Range(0, yearCount).Select(back => topYear - back)), topYear - start.Year);
        monthDropdown.SetOptions(Numbers(Enumerable.Range(1, 12)), start.Month - 1);
        // Must come last, because the number of days is worked out from the selected year and
        // month.
        SetDayValues(start.Day - 1);
    }

    // Without a usable default the lists start on the first of January of their oldest year.
    private static DateTime CheckDefaultDate()
    {
        AgeTagConfig config = AgeTagManager.currentConfig;
        bool isReadable = DateTime.TryParseExact(
            config.DefaultDate, "dd.MM.yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date);
        return config.AutoComplete && isReadable ? date : DateTime.MinValue;
    }

    /// <summary>
    /// Pads days and months to two digits, as in "05"; years keep their four.
    /// </summary>
    private static string[] Numbers(IEnumerable<int> values) =>
        [.. values.Select(value => value.ToString("00", CultureInfo.InvariantCulture))];

    private void SetDayValues(int selected) =>
        dayDropdown.SetOptions(Numbers(Enumerable.Range(1, DateTime.DaysInMonth(Year, Month))), selected);

    private void OnValueChange()
    {
        HideError();
        if (isValueChanged)
            return;
        isValueChanged = true;
        AnalyticsManager.AgeSelect();
    }
}
