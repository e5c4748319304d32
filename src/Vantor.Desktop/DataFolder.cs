namespace Vantor.Desktop;

/// <summary>Where a user's saves and settings are kept, and the lock that keeps a second copy of the game out of them.</summary>
public static class DataFolder
{
    public static string ForPlayer => Named("Vantor");

    public static string Named(string name) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            name);

    /// <summary>
    /// Holds the folder until disposed. A lock that can't be taken is reported, and the game plays on without saving
    /// until it can take it.
    /// </summary>
    internal static FolderLock Lock(string folder)
    {
        var folderLock = new FolderLock(folder);
        (FolderLock.Outcome outcome, string reason) = folderLock.TryTake();
        if (outcome == FolderLock.Outcome.HeldElsewhere)
            throw new StartUpException($"Vantor is already running with the data folder {folder}.");
        if (outcome == FolderLock.Outcome.InTheWay)
            Log.Error($"{reason} This copy of the game can't hold the lock there, so no progress is saved until it can.");
        if (outcome == FolderLock.Outcome.Refused)
        {
            Log.Error(
                $"{folderLock.Path} can't be opened ({reason}), so no progress is saved until this copy of the game holds that lock.");
        }

        return folderLock;
    }
}
