using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

// The importers rebuild the document from the designers' sheets. The shipped game never runs them.
public sealed partial class GameData
{
    /// <summary>None when the sheet is not listed or has no copy.</summary>
    public static TSVData? GetTSVData(string tsvName) => TSVManager.Instance!.LoadTSV(tsvName);

    /// <summary>The full rebuild, but for the credits and the versus tables. This must be the <see cref="instance"/>.</summary>
    public void LoadAll()
    {
        // Opponents are tuned by simulation, so the cars come first.
        LoadAllCars();
        RefreshCatalogue();
        LoadAllRaces();
        LoadMapInfo();
        LoadRampJump();
        LoadRampGen();
        LoadGlobalValues();
        LoadAnimationsJumps();
        LoadAllShopData();
        LoadLevels();
        LoadNames();
        LoadDifficulties();
        LoadDailyCalendar();
    }

    /// <summary>Hands freshly imported cars to the car manager, through which every simulation finds them.</summary>
    public void RefreshCatalogue()
    {
        InitCars();
        CarManager.Instance.SetupData();
    }

    /// <exception cref="InvalidDataException">The sheet is missing, or the importer can't use it.</exception>
    private static void Import(string sheet, Action<TSVData> importer)
    {
        try
        {
            importer(GetTSVData(sheet) ?? throw new InvalidDataException(TSVManager.Instance!.Files[sheet] is null
                ? $"Sheet \"{sheet}\" is not listed in the sheet list \"{TSVManager.ResourcesConfigPath}\", which the import reads."
                : $"Sheet \"{sheet}\" is missing."));
        }
        catch (Exception error) when (error is FormatException or KeyNotFoundException)
        {
            throw new InvalidDataException($"Sheet \"{sheet}\": {error.Message}", error);
        }
    }
}
