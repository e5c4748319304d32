namespace Vantor.Game.Foundation;

/// <summary>Whole text files, backups, and records as XML.</summary>
public static class FileHelper
{
    public static string GetTag() => "[FileManager] ";

    public static bool DoesFileExist(string path) => File.Exists(path);

    public static string ReadAllText(string path) => File.ReadAllText(path);

    /// <summary>Creates the folder if need be. The old file stays whole until the new one is.</summary>
    public static void WriteAllText(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".new";
        File.WriteAllText(draft, text);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Deletes everything inside the folder.</summary>
    public static bool ClearDirectory(string path)
    {
        foreach (var file in Directory.GetFiles(path))
            File.Delete(file);

        foreach (var folder in Directory.GetDirectories(path))
            Directory.Delete(folder, recursive: true);

        return true;
    }

    /// <summary>Copies "name.ext", if there is one, to "name_backup.ext".</summary>
    public static void BackupFile(string path)
    {
        if (File.Exists(path))
            File.Copy(path, $"{Path.ChangeExtension(path, null)}_backup{Path.GetExtension(path)}", overwrite: true);
    }

    /// <param name="extraTypes">Record types that may stand where one of their base types is declared.</param>
    public static string XMLTextFromObject<T>(T serializableObject, Type[]? extraTypes = null) where T : notnull =>
        new RecordWriter(extraTypes ?? []).Write(serializableObject);

    public static void XMLFileFromObject<T>(string path, T serializableObject, Type[]? extraTypes = null) where T : notnull =>
        WriteAllText(path, XMLTextFromObject(serializableObject, extraTypes));

    /// <exception cref="System.Xml.XmlException">The text is not such a record; the message gives the line.</exception>
    public static T GetFromXMLText<T>(string text, Type[]? extraTypes = null) => new RecordReader(extraTypes ?? []).Read<T>(text);

    public static T GetFromXMLFile<T>(string filePath, Type[]? extraTypes = null) =>
        GetFromXMLText<T>(ReadAllText(filePath), extraTypes);
}
