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

    // The processes that hold the folder's files open, so that what the game removes keeps its room on the disk.
    private readonly List<Process> holders = [];

    /// <param name="keepsFull">
    /// Whether the disk stays full however the game frees room on it, as a save does when it removes the previous copy:
    /// every file there is held open, so that a removed one keeps its room until this is disposed.
    /// </param>
    public UnwritableFolder(string folder, string how, bool keepsFull = false)
    {
        (this.folder, this.how) = (folder, how);
        if (how == Full)
        {
            FillDisk();
            if (keepsFull)
                HoldEveryFile();
        }
        else
        {
            ChangeMode(writable: false);
        }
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

        TopUp();
    }

    /// <summary>Writes into the filler until the disk takes no more.</summary>
    /// <returns>How many bytes it took.</returns>
    private long TopUp()
    {
        long before = new FileInfo(Filler) is { Exists: true } file ? file.Length : 0;
        using (var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 1))
            Fill(filler);
        return new FileInfo(Filler).Length - before;
    }

    private static void Fill(FileStream filler)
    {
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

    /// <summary>
    /// Holds open every file in the folder, and fills again what was freed before it was held, until a fill finds no room:
    /// from then on, only a file made later can free room, and only what another made later took.
    /// </summary>
    private void HoldEveryFile()
    {
        do
            holders.Add(Holder([.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)]));
        while (TopUp() > 0);
        holders.Add(Holder([.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)]));
    }

    /// <summary>
    /// A process that opens the files and waits: the base library's own handles would take an advisory lock on each, and
    /// the game's lock file would refuse it. A file gone meanwhile is skipped.
    /// </summary>
    private static Process Holder(string[] files)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true };
        foreach (string argument in (string[])["-c", """n=3; for f; do eval "exec $n<\"\$f\"" 2>/dev/null && n=$((n+1)); done; echo held; exec sleep infinity""", "holder", .. files])
            start.ArgumentList.Add(argument);
        Process holder = Process.Start(start)!;
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        return holder;
    }

    private static bool IsRoot => Environment.UserName == "root";

    private string Draft => Path.Combine(folder, PreferenceFile.FileName + ".new");

    public void Dispose()
    {
        foreach (Process holder in holders)
        {
            holder.Kill();
            holder.WaitForExit();
            holder.Dispose();
        }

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
