using Vantor.Engine.Storage;

namespace Vantor.Tools.Import;

/// <summary>
/// The data folder of the world that the import runs in: empty, of this run alone, and gone afterwards. A run that was
/// killed leaves its folder behind, so each run first removes those whose run is over, which holds their lock no more.
/// </summary>
/// <remarks>
/// Only a run that holds a folder's lock removes anything in it, and it lets go of the lock only with the folder's last
/// entry, the lock file itself. Another run that takes a new lock file in that last moment finishes the removal.
/// </remarks>
internal sealed class ScratchFolder : IDisposable
{
    private const string Prefix = "vantor-import-run-";

    private readonly FileStream held;

    private ScratchFolder(string path, FileStream held) => (Path, this.held) = (path, held);

    public string Path { get; }

    /// <exception cref="IOException">No folder can be made, or locked, in the temporary folder; the message names it.</exception>
    public static ScratchFolder Make()
    {
        var temporary = System.IO.Path.GetTempPath();
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(temporary, Prefix + "*"))
                RemoveIfOver(folder);

            // Another run's clearing may take a new folder's lock before this run does, and remove the folder. Each run
            // clears once, at its start.
            while (true)
            {
                var folder = Directory.CreateTempSubdirectory(Prefix).FullName;
                try
                {
                    if (TryHold(folder) is { } held)
                        return new ScratchFolder(folder, held);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    // On a disk without room for the lock file, a folder left would keep the next runs out as well.
                    RemoveEmpty(folder);
                    throw;
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The import can't make a folder of its own to run in, in {temporary}: {error.Message}", error);
        }
    }

    public void Dispose() => RemoveHeld(Path, held);

    /// <summary>
    /// A folder that another user's run left, or that another run is removing, stays as it is. So does a link of a scratch
    /// folder's name: no run makes one, and clearing it would empty the folder it leads to.
    /// </summary>
    private static void RemoveIfOver(string folder)
    {
        try
        {
            if (FileEntry.IsLink(folder))
                return;
            if (TryHold(folder) is { } left)
                RemoveHeld(folder, left);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What can't be removed of a run that is over keeps this one from nothing; the next run tries again.
        }
    }

    /// <summary>The folder's lock, or null when another run holds it or has removed the folder.</summary>
    private static FileStream? TryHold(string folder)
    {
        FileStream? held;
        try
        {
            held = DataFolderFile.TryHold(LockOf(folder));
        }
        catch (FileNotFoundException) when (!Directory.Exists(folder))
        {
            return null;
        }

        // A run that removes a folder takes the name from its lock file while it holds it: a lock taken on that file as
        // the name went is no lock of the folder's.
        if (held is null || FileEntry.NamesOf(held.SafeFileHandle) > 0)
            return held;

        held.Dispose();
        return null;
    }

    private static string LockOf(string folder) => System.IO.Path.Combine(folder, FolderLock.FileName);

    /// <summary>Removes a folder whose lock is held, the lock file last.</summary>
    private static void RemoveHeld(string folder, FileStream folderLock)
    {
        try
        {
            foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
            {
                if (entry is DirectoryInfo inside && inside.LinkTarget is null)
                    inside.Delete(recursive: true);
                else if (entry.Name != FolderLock.FileName)
                    entry.Delete();
            }

            File.Delete(LockOf(folder));
        }
        finally
        {
            folderLock.Dispose();
        }

        RemoveEmpty(folder);
    }

    /// <summary>
    /// Nothing but another run's clearing puts a file into a folder that no run holds: it took a new lock file there, and
    /// removes the folder in its turn.
    /// </summary>
    /// <remarks>Each system has its own code for a folder that isn't empty, so the folder itself is asked.</remarks>
    private static void RemoveEmpty(string folder)
    {
        try
        {
            Directory.Delete(folder);
        }
        catch (IOException error) when (error is DirectoryNotFoundException || IsGoneOrInUse(folder))
        {
        }
    }

    private static bool IsGoneOrInUse(string folder) =>
        !Directory.Exists(folder) || Directory.EnumerateFileSystemEntries(folder).Any();
}
