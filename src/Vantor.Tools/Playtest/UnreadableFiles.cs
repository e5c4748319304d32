namespace Vantor.Tools.Playtest;

/// <summary>Makes files refuse to be read, as files without read permission do, until disposed.</summary>
public sealed class UnreadableFiles : IDisposable
{
    // Read permissions don't hold the superuser back, but a kernel setting that may only be written does.
    private const string WriteOnlySetting = "/proc/sys/vm/compact_memory";

    private readonly (string Path, byte[] Bytes, DateTime Written)[] files;

    public UnreadableFiles(params string[] paths)
    {
        files = [.. paths.Select(path => (path, File.ReadAllBytes(path), File.GetLastWriteTimeUtc(path)))];
        foreach (string path in paths)
        {
            if (IsRoot)
            {
                File.Delete(path);
                File.CreateSymbolicLink(path, WriteOnlySetting);
            }
            else
            {
                SetMode(path, UnixFileMode.None);
            }
        }
    }

    /// <summary>What the files held.</summary>
    public IEnumerable<byte[]> Contents => files.Select(file => file.Bytes);

    /// <summary>True while each file is still where it was, unreadable, and unchanged as far as can be seen.</summary>
    public bool AreAsTheyWere => Array.TrueForAll(files, file => new FileInfo(file.Path) is { Exists: true } info && (IsRoot
        ? info.LinkTarget == WriteOnlySetting
        : info.UnixFileMode == UnixFileMode.None && info.Length == file.Bytes.Length && info.LastWriteTimeUtc == file.Written));

    private static bool IsRoot => Environment.UserName == "root";

    /// <summary>Gives the files back their permissions, or their contents where a link stood in for them.</summary>
    public void Dispose()
    {
        foreach ((string path, byte[] bytes, DateTime written) in files)
        {
            if (IsRoot)
            {
                File.Delete(path);
                File.WriteAllBytes(path, bytes);
                File.SetLastWriteTimeUtc(path, written);
            }
            else
            {
                SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }
    }

    private static void SetMode(string path, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("Files are made unreadable by their permissions, which this system lacks.");
        }

        File.SetUnixFileMode(path, mode);
    }
}
