using Vantor.Engine.Storage;

namespace Vantor.Tools.Import;

/// <summary>
/// The data folder of the world that the import runs in: empty, of this run alone, and gone afterwards. A run that was
/// killed leaves its folder behind, so each run first removes those whose run is over, which holds their lock no more.
/// </summary>
internal sealed class ScratchFolder : IDisposable
{
    private const string Prefix = "vantor-import-run-";

    /// <summary>Another run's clearing may take a folder's lock in the moment between its making and its run's lock.</summary>
    private const int Tries = 3;

    private readonly FolderLock held;

    private ScratchFolder(string path, FolderLock held) => (Path, this.held) = (path, held);

    public string Path { get; }

    public static ScratchFolder Make()
    {
        foreach (var folder in Directory.EnumerateDirectories(System.IO.Path.GetTempPath(), Prefix + "*"))
            RemoveIfOver(folder);

        for (var attempt = 1; ; attempt++)
        {
            var folder = Directory.CreateTempSubdirectory(Prefix).FullName;
            var folderLock = new FolderLock(folder);
            if (folderLock.TryTake().Outcome == FolderLock.Outcome.Held || attempt == Tries)
                return new ScratchFolder(folder, folderLock);

            folderLock.Dispose();
        }
    }

    public void Dispose()
    {
        held.Dispose();
        Directory.Delete(Path, recursive: true);
    }

    /// <summary>A folder that another user's run left, or that is on its way out, stays as it is.</summary>
    private static void RemoveIfOver(string folder)
    {
        using (var left = new FolderLock(folder))
        {
            if (left.TryTake().Outcome != FolderLock.Outcome.Held)
                return;
        }

        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Gone already, cleared by another run between the lock and here.
        }
    }
}
