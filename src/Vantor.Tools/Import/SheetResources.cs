using Quelt.GoogleDriveAccess;
using Vantor.Content;

namespace Vantor.Tools.Import;

/// <summary>Offers the files of content/sheets as the packaged sheets. Only the tools read them.</summary>
internal sealed class SheetResources : IContentModule
{
    public static string Folder => Path.Combine(App.ContentFolder, "sheets");

    public static string ListFile => Path.Combine(Folder, TSVManager.ResourcesConfigPath + ".json");

    public static string FileOf(string sheet) => Path.Combine(Folder, sheet + ".tsv");

    public void Register()
    {
        Resources.Register(TSVManager.ResourcesConfigPath, () => Text(ListFile, "The sheet list", inCells: false));
        foreach (var file in Directory.EnumerateFiles(Folder, "*.tsv"))
        {
            var sheet = Path.GetFileNameWithoutExtension(file);
            Resources.Register(TSVManager.GetResourcesTSVPath(sheet), () => Text(file, $"Sheet \"{sheet}\":", inCells: true));
        }
    }

    /// <summary>Read as the check before the import read it, in case it has changed since.</summary>
    private static string Text(string file, string what, bool inCells)
    {
        var (text, problem) = SheetFile.Read(file, what, inCells: inCells);
        return text ?? throw new InvalidDataException(problem);
    }
}
