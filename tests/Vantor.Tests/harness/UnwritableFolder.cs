using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vantor.Tests;

/// <summary>Makes a data folder refuse the preferences as a full disk or a read-only folder does, until disposed.</summary>
internal sealed class UnwritableFolder : IDisposable
{
    public const string Full = "full";
    public const string ReadOnly = "read-only";

    private const string DiskName = "vantor-full";

    private readonly string folder;
    private readonly string how;

    public UnwritableFolder(string folder, string how)
    {
        (this.folder, this.how) = (folder, how);
        if (how == Full)
            FillDisk();
        else
            ChangeMode(writable: false);
    }

    /// <summary>Takes the small disks that stood in for the data folders under a folder away, with what they hold.</summary>
    public static void RemoveDisksUnder(string folder)
    {
        foreach (string disk in Disks())
        {
            if (disk.StartsWith(folder, StringComparison.Ordinal))
                Run("umount", "--lazy", disk);
        }
    }

    /// <summary>
    /// Where the small disks are. The system's list writes a blank, a tab, a line's end and a backslash in a folder's name
    /// as a backslash and three octal digits.
    /// </summary>
    private static IEnumerable<string> Disks()
    {
        foreach (string line in File.ReadAllLines("/proc/self/mounts"))
        {
            string[] fields = line.Split(' ');
            if (fields[0] == DiskName)
                yield return Regex.Replace(fields[1], @"\\[0-7]{3}", code => ((char)Convert.ToInt32(code.Value[1..], 8)).ToString());
        }
    }

    private string Filler => Path.Combine(folder, "filler");

    /// <summary>
    /// Puts the folder, with what it holds, on a small disk of its own, with room for a career too large, and fills that
    /// up: the game is refused by the disk itself, as on a real full one. A write may be under way on another thread: the
    /// disk goes in once its draft has gone.
    /// </summary>
    private void FillDisk()
    {
        Assert.True(IsRoot, "Only the superuser may mount the small disk that stands in for a full one.");
        if (!Disks().Contains(folder))
        {
            VirtualDisplay.WaitUntil(() => !File.Exists(Draft), "the write under way");
            string aside = Directory.CreateTempSubdirectory("vantor-aside-").FullName;
            Run("cp", "-a", folder + "/.", aside);
            Run("mount", "-t", "tmpfs", "-o", "size=40m", DiskName, folder);
            Run("cp", "-a", aside + "/.", folder);
            Directory.Delete(aside, recursive: true);
        }

        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 1);
        foreach (int chunk in (int[])[64 * 1024, 4 * 1024, 1])
        {
            try
            {
                while (true)
                    filler.Write(new byte[chunk]);
            }
            catch (IOException)
            {
            }
        }
    }

    private static bool IsRoot => Environment.UserName == "root";

    private string Draft => Path.Combine(folder, PreferenceFile.FileName + ".new");

    public void Dispose()
    {
        if (how == Full)
            File.Delete(Filler);
        else
            ChangeMode(writable: true);
    }

    private static void Run(string program, params string[] arguments)
    {
        using Process process = Process.Start(program, arguments)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    // Write permissions don't hold the superuser back, but an immutable folder does.
    private void ChangeMode(bool writable)
    {
        (string program, string change) = IsRoot ? ("chattr", writable ? "-i" : "+i") : ("chmod", writable ? "u+w" : "a-w");
        using Process process = Process.Start(program, [change, folder])!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
