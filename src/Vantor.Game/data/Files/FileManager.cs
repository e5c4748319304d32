using System.Xml;
using System.Xml.Linq;
using Quelt.GoogleDriveAccess;

namespace Vantor.Game.Data;

/// <summary>The game data's XML files, and the old tool that turns translation sheets into XML tables.</summary>
public static class FileManager
{
    private const string TranslationSheetPrefix = "Translations - ";
    private const int TranslationHeaderLines = 2;

    public static string GetTag() => "[FileManager] ";

    public static string XMLTextFromObject<T>(T serializableObject, Type[]? extraTypes = null) where T : notnull =>
        FileHelper.XMLTextFromObject(serializableObject, extraTypes);

    public static void XMLFileFromObject<T>(string path, T serializableObject, Type[]? extraTypes = null) where T : notnull =>
        FileHelper.XMLFileFromObject(path, serializableObject, extraTypes);

    /// <inheritdoc cref="FileHelper.GetFromXMLText"/>
    public static T GetFromXMLText<T>(string text, Type[]? extraTypes = null) => FileHelper.GetFromXMLText<T>(text, extraTypes);

    public static T GetFromXMLFile<T>(string filePath, Type[]? extraTypes = null) =>
        FileHelper.GetFromXMLFile<T>(filePath, extraTypes);

    public static bool DoesFileExist(string path) => FileHelper.DoesFileExist(path);

    /// <inheritdoc cref="FileHelper.BackupFile"/>
    public static void BackupFile(string path) => FileHelper.BackupFile(path);

    public static string[][] GetMatrixFromTSVFile(string filePath) => GetMatrixFromTSVText(FileHelper.ReadAllText(filePath));

    /// <summary>Cuts at line feeds only, so a carriage return stays in its line's last cell.</summary>
    public static string[][] GetMatrixFromTSVText(string text) => TSVData.CutIntoCells(text.Split('\n'));

    /// <summary>Converts every "Translations - language.tsv" in the content's "Raw" folder.</summary>
    public static void CreateAllTranslations()
    {
        var folder = Path.Combine(App.ContentFolder, "Raw");
        if (!Directory.Exists(folder))
            return;

        foreach (var sheet in Directory.EnumerateFiles(folder, $"*{TranslationSheetPrefix.TrimEnd()}*.tsv"))
            CreateTranslationFromRaw(sheet, Path.GetFileNameWithoutExtension(sheet).Replace(TranslationSheetPrefix, ""));
    }

    public static void CreateTranslationFromRaw() =>
        CreateTranslationFromRaw(Path.Combine(App.ContentFolder, "Raw", "strings.tsv"), "en");

    /// <summary>Writes a sheet's keys and texts as a table, which ends with every character that a font would need.</summary>
    public static void CreateTranslationFromRaw(string path, string name)
    {
        var table = new XElement("strings");
        List<char> characters = [.. "o0123456789"];
        foreach (var row in GetMatrixFromTSVFile(path).Skip(TranslationHeaderLines).Where(row => row[0] != ""))
        {
            table.Add(new XElement(row[0], new XAttribute("tl", row[1])));
            AddDistinctChars(characters, row[1]);
        }

        table.Add(new XElement("allchars", new XAttribute("tl", string.Concat(characters))));
        FileHelper.WriteAllText(Path.Combine(App.ContentFolder, "XML", "Translation", name + ".xml"), table + "\n");
    }

    /// <summary>The texts of a table resource by key; the first of two equal keys wins.</summary>
    public static Dictionary<string, string> ParseTranslationFile(string filePath)
    {
        var text = Resources.Load<string>(filePath) ?? throw new FileNotFoundException($"There is no table \"{filePath}\".");
        var table = XDocument.Parse(text).Descendants("strings").FirstOrDefault() ??
            throw new XmlException($"The table \"{filePath}\" has no \"strings\" element.");

        return table.Elements()
            .DistinctBy(entry => entry.Name)
            .ToDictionary(entry => entry.Name.LocalName, entry => (entry.Attribute("tl")?.Value ?? "").Replace("\\n", "\n"));
    }

    public static void AddDistinctChars(List<char> distinctCharList, string line) =>
        distinctCharList.AddRange([.. line.Except(distinctCharList)]);
}
