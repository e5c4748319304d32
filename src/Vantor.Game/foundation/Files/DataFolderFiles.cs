using Quelt.Ads;

namespace Vantor.Game.Foundation;

/// <summary>
/// Every file that the game keeps under a name of its own in the data folder, by its path there, from the types that
/// own them. A race log takes a new name for each race, made where nothing lies, and so is not among them.
/// </summary>
public static class DataFolderFiles
{
    public static IReadOnlyList<string> Names { get; } =
    [
        FolderLock.FileName,
        .. PreferenceFile.FileNames,
        .. PlatformServices.FileNames,
        .. AgeTagManager.FileNames,
    ];

    /// <summary>
    /// The most that each file the game reads may hold, by its name among <see cref="Names"/>: a larger one is damaged,
    /// and is handled as that file's damage is. The others are only written, or made anew.
    /// </summary>
    public static IReadOnlyDictionary<string, SizeLimit> SizeLimits { get; } = new Dictionary<string, SizeLimit>(
    [
        .. PreferenceFile.SizeLimits,
        .. PlatformServices.SizeLimits,
        .. AgeTagManager.SizeLimits,
    ]);
}
