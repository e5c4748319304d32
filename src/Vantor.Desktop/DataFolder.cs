namespace Vantor.Desktop;

/// <summary>Where a user's saves and settings are kept, and the lock that keeps a second copy of the game out of them.</summary>
public static class DataFolder
{
    public static string ForPlayer => Named("Vantor");

    public static string Named(string name) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            name);

    /// <summary>Holds the folder until disposed. One that can't be written to is reported and needs no lock.</summary>
    internal static IDisposable? Lock(string folder)
    {
        string path = Path.Combine(folder, "running.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartUpException($"Vantor is already running with the data folder {folder}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data folder {folder} can't be written to, so progress won't be saved: {exception.Message}");
            return null;
        }
    }
}
