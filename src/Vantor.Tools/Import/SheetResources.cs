using Quelt.GoogleDriveAccess;
using Vantor.Content;

namespace Vantor.Tools.Import;

/// <summary>Offers the files of content/sheets as the packaged sheets. Only the tools read them.</summary>
/// <param name="texts">What the run has read of them already.</param>
internal sealed class SheetResources(SheetTexts texts) : IContentModule
{
    public SheetResources()
        : this(new SheetTexts())
    {
    }

    public static string Folder => Path.Combine(App.ContentFolder, "sheets");

    public static string ListFile => Path.Combine(Folder, TSVManager.ResourcesConfigPath + ".json");

    public static string FileOf(string sheet) => Path.Combine(Folder, sheet + ".tsv");

    public void Register()
    {
        Resources.Register(TSVManager.ResourcesConfigPath, () => Text(texts, ListFile, "The sheet list", inCells: false));
        foreach (var file in Directory.EnumerateFiles(Folder, "*.tsv"))
        {
            var sheet = Path.GetFileNameWithoutExtension(file);
            Resources.Register(TSVManager.GetResourcesTSVPath(sheet), () => Text(texts, file, $"Sheet \"{sheet}\":", inCells: true));
        }
    }

    /// <summary>As the check read it; a file that the check didn't read is read as it would have been.</summary>
    private static string Text(SheetTexts texts, string file, string what, bool inCells)
    {
        var (text, problem) = texts.Read(file, what, inCells: inCells);
        return text ?? throw new InvalidDataException(problem);
    }
}
