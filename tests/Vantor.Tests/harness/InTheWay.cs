using System.Diagnostics;

namespace Vantor.Tests;

/// <summary>Puts something that is not an ordinary file where the game keeps one, and tells later whether it is still so.</summary>
internal static class InTheWay
{
    public const string Folder = "folder";
    public const string Loop = "loop";
    public const string Nowhere = "nowhere";
    public const string Pipe = "pipe";

    /// <summary>Whatever lies at the path goes first.</summary>
    public static void Put(string path, string what)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.Delete(path);
        switch (what)
        {
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Loop:
                File.CreateSymbolicLink(path, path);
                break;
            case Nowhere:
                File.CreateSymbolicLink(path, Path.Combine(Path.GetTempPath(), "vantor-unplugged", Path.GetFileName(path)));
                break;
            case Pipe:
                using (Process mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            default:
                File.WriteAllText(path, what);
                break;
        }
    }

    /// <summary>What lies at the path: a link with its target, a folder with what it holds, a file with its text.</summary>
    public static string Describe(string path) => new FileInfo(path) switch
    {
        { LinkTarget: { } target } => $"{path} -> {target}",
        _ when Directory.Exists(path) => $"{path}/ {string.Join(' ', Directory.GetFileSystemEntries(path))}",
        { Length: 0 } => $"{path} (empty or a pipe)",
        _ => $"{path}: {File.ReadAllText(path)}",
    };
}
