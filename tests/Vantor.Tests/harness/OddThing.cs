using System.Diagnostics;
using System.Runtime.Versioning;

namespace Vantor.Tests;

/// <summary>
/// The odd things that a player's data folder may hold where the game keeps a file, each with what the game must call
/// it, and a look at a folder outside, where the game may make or change nothing.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class OddThing
{
    public const string Folder = "a folder";
    public const string Pipe = "a pipe";
    public const string LinkToNowhere = "a link to nowhere";
    public const string LinkOut = "a link out of the folder";
    public const string LinkToDevice = "a link to a device";
    public const string Unreadable = "a file it may not read";

    public static readonly string[] All = [Folder, Pipe, LinkToNowhere, LinkOut, LinkToDevice, Unreadable];

    /// <summary>What the game calls the thing at a name that it makes anew, or null when it is a file the game may write.</summary>
    public static EntryKind? TrueKind(string what) => what switch
    {
        Folder => EntryKind.Folder,
        Pipe or LinkToDevice => EntryKind.SpecialFile,
        LinkToNowhere => EntryKind.LinkToNowhere,
        LinkOut => EntryKind.Link,
        _ => null,
    };

    /// <summary>
    /// Puts the thing at a path of the data folder. A link to nowhere leads into <paramref name="outside"/>, where nothing
    /// of that name lies, and a link out of the folder to a file there.
    /// </summary>
    public static void Put(string path, string what, string outside)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string target = Path.Combine(outside, Path.GetFileName(path));
        switch (what)
        {
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Pipe:
                using (Process mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case LinkToNowhere:
                File.CreateSymbolicLink(path, target);
                break;
            case LinkOut:
                File.WriteAllText(target, "a file of the player's own");
                File.CreateSymbolicLink(path, target);
                break;
            case LinkToDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                File.WriteAllText(path, "a file left by someone else");
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
        }
    }

    /// <summary>Unblocks whatever waits on the pipes under the folder, so that a game that hangs there can be ended.</summary>
    public static void OpenPipes(string folder)
    {
        foreach (string path in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories))
        {
            if (FileEntry.KindOf(path) != EntryKind.SpecialFile || FileEntry.IsLink(path))
                continue;
            using Process both = Process.Start("sh", ["-c", $"exec 3<>'{path}'; sleep 1"]);
            both.WaitForExit();
        }
    }

    /// <summary>Every entry under the folder, with what it is: a link with its target, a file with its bytes and time.</summary>
    public static string[] Look(string folder) =>
    [
        .. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(entry => new FileInfo(entry) switch
            {
                { LinkTarget: { } target } => $"{entry} -> {target}",
                _ when Directory.Exists(entry) => $"{entry}/",
                _ when FileEntry.KindOf(entry) == EntryKind.SpecialFile => $"{entry} (special)",
                var file => $"{entry} {file.Length} {file.LastWriteTimeUtc.Ticks} {file.UnixFileMode}",
            }),
    ];
}
