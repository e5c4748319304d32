/*
 * Draws a grid of buttons that change the loaded game data in place. DrawDebugButtons is called on
 * every update of the screen that hosts it, and a press runs its import within that same call. Two
 * further buttons step remote values through their range, after ReadStoredCopies has made sure
 * that the game reads the copies they write to.
 */
namespace Vantor.Tools.DevTools;

/// <summary>The block of buttons that rebuild parts of the loaded game data from the sheets.</summary>
public static class RawManager
{
    /// <summary>
    /// The values run from 0 to 3 and wrap: (3 + 1) % 4 = 0.
    /// </summary>
    private const int RemoteValueCount = 4;

    /// <summary>
    /// Columns and rows count from the caller's start cell: Test starts at (0, 4), so "Clear cars"
    /// at (1, 1) lands in column 1 of row 5. Columns 7 and 8 of the last row must stay free here,
    /// because the two value buttons are drawn there.
    /// </summary>
    private static readonly (int Column, int Row, string Label, Action<GameData> Import)[] Importers =
    [
        (0, 0, "Clear races", data => data.ClearRaces()),
        (1, 0, "Get influence\nfrom raw", data => data.LoadInfluenceRaces()),
        (2, 0, "Get boss\nfrom raw", data => data.LoadBossRaces()),
        (3, 0, "Get daily\nfrom raw", data => data.LoadDailyRaces()),
        (4, 0, "Get zone\nfrom raw", data => data.LoadZoneRaces()),
        (5, 0, "Get mod\nfrom raw", data => data.LoadModifiedRaces()),
        (6, 0, "Get master\nfrom raw", data => data.LoadMasterRaces()),
        (7, 0, "Get limit\nfrom raw", data => data.LoadLimitedRaces()),
        (8, 0, "Get mapinfo\nfrom raw", data => data.LoadMapInfo()),
        (9, 0, "Get\nramp_jumps\nfrom raw", data => data.LoadRampJump()),
        (10, 0, "Get\nramp_gen\nfrom raw", data => data.LoadRampGen()),
        (11, 0, "Get\nglobal_values\nfrom raw", data => data.LoadGlobalValues()),
        (12, 0, "Get\nAnimations Jumps\nfrom raw", data => data.LoadAnimationsJumps()),
        (0, 1, "Load\nAll cars", data => data.LoadAllCars()),
        (1, 1, "Clear cars", data => data.ClearCars()),
        (2, 1, "Get colors\nfrom raw", data => data.LoadColors()),
        (3, 1, "Load cars\nfrom raw", data => data.LoadCarBases()),
        (4, 1, "Load upg\nfrom raw", data => data.LoadCarUpgrades()),
        (5, 1, "Load dec\nfrom raw", data => data.LoadDecals()),
        (6, 1, "Connect dec\nfrom raw", data => data.LoadDecalConnections()),
        (7, 1, "Connect col\nfrom raw", data => data.LoadColorConnections()),
        (8, 1, "Get eng\nfrom raw", LoadEnginesAndGears),
        (9, 1, "Get parts\nfrom raw", data => data.LoadPartGroups()),
        (1, 2, "Save shop\nfrom raw", data => data.LoadAllShopData()),
        (2, 2, "Get level\nfrom raw", data => data.LoadLevels()),
        (3, 2, "Get names\nfrom raw", data => data.LoadNames()),
        (4, 2, "Get diff\nfrom raw", data => data.LoadDifficulties()),
        (5, 2, "Get credits\nfrom raw", data => data.LoadCredits()),
        (6, 2, "Daily\nCalendar", data => data.LoadDailyCalendar()),
        (10, 2, "Get credits\nfrom raw", data => data.LoadCredits()),
        (11, 2, "One button\nget all", data => data.LoadAll()),
    ];

    public static void DrawDebugButtons(int startColumn, int startRow)
    {
        foreach ((int column, int row, string label, Action<GameData> import) in Importers)
        {
            if (GUIGrid.Button(startColumn + column, startRow + row, label))
                import(GameData.instance);
        }

        if (GUIGrid.Button(startColumn + 7, startRow + 2, $"show {Global.update_1_09_cars_show}"))
        {
            // This has to come before the step, because making the copies writes the live values
            // over them and would undo the change.
            ReadStoredCopies();
            Global.update_1_09_cars_show = (Global.update_1_09_cars_show + 1) % RemoteValueCount;
        }

        if (GUIGrid.Button(startColumn + 8, startRow + 2, $"type {Global.update_1_09_cars_buy_type}"))
        {
            ReadStoredCopies();
            Global.update_1_09_cars_buy_type = (Global.update_1_09_cars_buy_type + 1) % RemoteValueCount;
        }
    }

    /// <summary>
    /// Until a fetch has ended on this device the game reads the live remote values, and a value written to its stored
    /// copy is not seen. So the copies are made as at a start-up and read from then on: the same values, now changeable.
    /// </summary>
    private static void ReadStoredCopies()
    {
        // The flag makes this a one-time step shared by both buttons; a second run would set the
        // copies back to the live values and lose what was changed.
        if (!LoadConfigGame.initDonwload)
        {
            FirebaseHelper.SetFirebaseValues();
            LoadConfigGame.initDonwload = true;
        }
    }

    /// <summary>
    /// Engines and gears share one button, so a press refreshes both and neither is left behind the
    /// other.
    /// </summary>
    private static void LoadEnginesAndGears(GameData data)
    {
        data.LoadCarEngines();
        data.LoadCarGears();
    }
}
