namespace Vantor.Game.Foundation;

/// <summary>Creating and listing folders.</summary>
public static class IOHelper
{
    public static void CreateDirIfDoesntExist(string path) => Directory.CreateDirectory(path);

    /// <summary>The names of the files directly inside the folder whose name contains the text.</summary>
    public static string[] GetFilesInDir(string path, string containedString) =>
        [.. new DirectoryInfo(path).EnumerateFiles().Select(file => file.Name).Where(name => name.Contains(containedString))];

    public static int CountFilesInDir(string path, string containedString) => GetFilesInDir(path, containedString).Length;
}
