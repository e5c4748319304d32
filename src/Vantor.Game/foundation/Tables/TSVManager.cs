namespace Quelt.GoogleDriveAccess;

/// <summary>Finds a sheet's text: a downloaded copy in the data folder if there is one, or else the packaged one.</summary>
public sealed partial class TSVManager : MonoSingleton<TSVManager>
{
    public const string TSVFileExtension = ".txt";

    /// <summary>The packaged sheet list of each content version.</summary>
    private static readonly OrderedDictionary<string, string> TsvFile = new()
    {
        ["content-0-1-1"] = "tsvcfg",
        ["content-0-1-2"] = "tsvcfg4",
        ["content-0-1-3"] = "tsvcfg5",
        ["Translation"] = "tsvcfg2",
        ["content-1-0-0"] = "tsvcfg6",
    };

    /// <summary>The stored sheet list names a few dozen sheets.</summary>
    public static SizeLimit ListLimit { get; } = new(SizeLimit.MiB, "a sheet list");

    /// <summary>A downloaded copy is the text of one answer, as large as one may be.</summary>
    public static SizeLimit SheetLimit { get; } = new(HttpWebRequests.MaxAnswerTextBytes, "a downloaded sheet");

    private static int targetFile;

    public static string DefaultExternalTSVPath => Path.Combine(App.DataFolder, "Quelt", "GoogleDriveAccess", "TSV");

    /// <summary>The folder of the downloaded copies.</summary>
    public static string ExternalTSVPath
    {
        get => string.IsNullOrEmpty(field) ? DefaultExternalTSVPath : field;
        set;
    }

    public static string ExternalConfigPath => Path.Combine(ExternalTSVPath, "tsvcfg.json");

    public static string ResourcesConfigPath => TsvFile.GetAt(targetFile).Value;

    public TSVFileList Files { get; private set; } = new();

    public static void NextFile() => targetFile = (targetFile + 1) % TsvFile.Count;

    public static string GetResourcesTSVPath(string name) => "TSV/" + name;

    /// <summary>Where the downloaded copy of a sheet is kept.</summary>
    /// <exception cref="ArgumentException">The name would lead out of the folder.</exception>
    public static string GetTSVPath(string name) =>
        IsSheetName(name)
            ? Path.Combine(ExternalTSVPath, name + TSVFileExtension)
            : throw new ArgumentException($"\"{name}\" can't be the name of a sheet.", nameof(name));

    /// <summary>Whether the name stays inside the folder of the sheets when it is made a file name.</summary>
    public static bool IsSheetName(string name) => !name.AsSpan().ContainsAny(@"/\:");

    protected override void Init()
    {
        base.Init();
        Load();
        AdoptDownloadServices();
    }

    /// <summary>Reads the stored sheet list, or else the packaged one. With neither, a new list is stored.</summary>
    public void Load()
    {
        if (ReadCopy(ExternalConfigPath, ListLimit, ResourcesConfigPath) is { } json)
        {
            Files = TSVFileList.FromJson(json);
            return;
        }

        Files = new TSVFileList();
        Save();
    }

    public void Save() => FileHelper.WriteAllText(ExternalConfigPath, Files.ToJson());

    /// <summary>None when the sheet is not listed or has no copy.</summary>
    public TSVData? LoadTSV(string internalName) =>
        Files[internalName] is { } file && LoadText(internalName) is { } text
            ? TSVData.GetDataFromTSVText(text, file.descriptorRow)
            : null;

    /// <summary>The sheet's text, ready to be parsed; none when it has no copy.</summary>
    public static string? LoadText(string internalName) =>
        ReadCopy(GetTSVPath(internalName), SheetLimit, GetResourcesTSVPath(internalName)) is { } text
            ? TSVData.WithoutFinalLineBreak(text)
            : null;

    public void SaveTSV(string internalName, string tsvText)
    {
        var file = Files[internalName] ?? throw new KeyNotFoundException($"The sheet list has no \"{internalName}\".");
        FileHelper.WriteAllText(GetTSVPath(internalName), tsvText);
        file.modifiedDate = Clock.Now;
        Save();
    }

    /// <summary>Deletes the downloaded copies and the stored list, but never anything outside the data folder.</summary>
    public void ClearCache()
    {
        var dataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(App.DataFolder)) + Path.DirectorySeparatorChar;
        var isInside = Path.GetFullPath(ExternalTSVPath).StartsWith(dataFolder, StringComparison.Ordinal);
        if (!isInside || !Directory.Exists(ExternalTSVPath))
            return;

        FileHelper.ClearDirectory(ExternalTSVPath);
        Load();
    }

    private static string? ReadCopy(string downloadedPath, SizeLimit limit, string resourcePath) =>
        FileHelper.DoesFileExist(downloadedPath)
            ? new StreamReader(new MemoryStream(DataFolderFile.ReadAll(downloadedPath, limit))).ReadToEnd()
            : Resources.Load<string>(resourcePath);
}
