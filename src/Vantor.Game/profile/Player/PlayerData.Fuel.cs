/*
 * Manages the fuel tank: its size, its level and the two purchases that affect them. The level has
 * no field; each access goes to Preferences, with MaxFuel as both the upper limit and the default.
 * Changes end in Commit, which saves the player record and raises ChangedEvent unless refresh is
 * false.
 */
namespace Vantor.Game.Profile;

public static partial class PlayerData
{
    public const string FuelPrefsKey = "NEW_LOCAL_FUEL_VAL";

    /// <summary>What every player's tank holds; a race must cost no more.</summary>
    public const int StandardTank = 10;

    /// <summary>What the tank holds once its extension is bought.</summary>
    public const int ExtendedTank = 15;

    private const int HalfTank = 5;

    public static event EventExtensions.EventDelegate? FuelTankExtendedEvent;

    public static event EventExtensions.EventDelegate? UnlimitedFuelBoughtEvent;

    public static bool FuelTankExtension { get; set; }

    public static bool UnlimitedFuel { get; set; }

    public static int MaxFuel => FuelTankExtension ? ExtendedTank : StandardTank;

    /// <summary>Lives in a preference of its own, which is flushed at every change.</summary>
    public static int Fuel
    {
        // Unlimited fuel reads as a full tank and leaves the stored level untouched.
        get => UnlimitedFuel ? MaxFuel : Preferences.GetInt(FuelPrefsKey, MaxFuel);
        set
        {
            // Adding 5 to a level of 8 stores 10 in the standard tank and 13 in the extended one.
            Preferences.SetInt(FuelPrefsKey, Math.Clamp(value, 0, MaxFuel));
            Preferences.Flush();
        }
    }

    public static bool IsFuelFull() => Fuel == MaxFuel;

    public static bool CanSpendFuel(int amount) => Fuel >= amount;

    public static void AddFuel(int amount)
    {
        if (IsFuelFull())
            return;
        Fuel += amount;
        Commit();
    }

    public static bool TrySpendingFuel(int amount, bool refresh = true)
    {
        int before = Fuel;
        if (before < amount)
            return false;
        // Only the spend that crosses the half is reported: 7 less 3 is, 5 less 2 is not.
        if (before > HalfTank && before - amount <= HalfTank)
            AnalyticsManager.half_fuel(GameSessionInfo.SavedLastRaceId);
        // Without the first test, a cost of 0 on an empty tank would be reported too.
        if (before > 0 && amount == before)
            AnalyticsManager.empty_fuel(GameSessionInfo.SavedLastRaceId);
        if (!UnlimitedFuel)
            Fuel = before - amount;
        Commit(refresh);
        return true;
    }

    public static void RefillFuel(bool refresh = true)
    {
        Fuel = MaxFuel;
        Commit(refresh);
    }

    public static void SetTankExtended()
    {
        // Set before the filling, so that MaxFuel is already 15 by then.
        FuelTankExtension = true;
        FillBoughtTank(FuelTankExtendedEvent);
    }

    public static void SetUnlimitedFuel()
    {
        UnlimitedFuel = true;
        FillBoughtTank(UnlimitedFuelBoughtEvent);
    }

    private static void FillBoughtTank(EventExtensions.EventDelegate? boughtEvent)
    {
        Crediting.FillTank(RewardSource.BoughtTank, refresh: false);
        boughtEvent?.Invoke();
        Refresh();
    }
}
