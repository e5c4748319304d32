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
        Resources.Register(TSVManager.ResourcesConfigPath, () => File.ReadAllText(ListFile));
        foreach (var file in Directory.EnumerateFiles(Folder, "*.tsv"))
            Resources.Register(
                TSVManager.GetResourcesTSVPath(Path.GetFileNameWithoutExtension(file)), () => File.ReadAllText(file));
    }
}
