using System.Diagnostics;
using System.Runtime.Versioning;

namespace Vantor.Tests;

/// <summary>
/// The real executable, run as an ordinary user, as a second copy of the game that could not take the data folder's
/// lock at its start, while the test plays the first copy's part: it saves no career without the lock, says why, and
/// never writes its older career over the newer one of the copy that was playing.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class SecondCopyTests : IDisposable
{
    private const UnixFileMode Whole = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;
    private const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private const string MightBeSaving =
        "so another copy of the game might be saving there; this one saves nothing until it holds that lock";

    private readonly VirtualDisplay display = new();
    private FileStream? firstCopysLock;

    private string Main => Path.Combine(display.DataFolder, PreferenceFile.FileName);

    private string LockFile => Path.Combine(display.DataFolder, FolderLock.FileName);

    [Theory]
    [InlineData("a lock file at mode 000")]
    [InlineData("a read-only folder mended while both run")]
    public void A_copy_without_the_lock_saves_nothing_and_never_writes_its_older_career_over_the_newer_one(string how)
    {
        byte[] newer = PrepareCareers();
        bool isLockRefused = how.Contains("000", StringComparison.Ordinal);
        if (isLockRefused)
        {
            HoldTheLock();
            File.SetUnixFileMode(LockFile, UnixFileMode.None);
        }
        else
        {
            File.SetUnixFileMode(display.DataFolder, ReadOnly);
        }

        Process second = display.StartAsOrdinaryUser(VirtualDisplay.GameExecutable);
        var log = new GameLog(second);
        string window = display.WaitForWindow();

        // Its first save is refused, after it has read its career; then the first copy saves a race more, or the folder is
        // mended and the first copy takes the lock and saves; and goes on playing.
        if (!log.TryWaitFor(MightBeSaving, TimeSpan.FromSeconds(30)))
            NudgeUntil(window, log, MightBeSaving);
        if (isLockRefused)
        {
            SaveTheFirstCopys(newer);
            Nudge(window);
            File.SetUnixFileMode(LockFile, Readable);
        }
        else
        {
            File.SetUnixFileMode(display.DataFolder, Whole);
            HoldTheLock();
            SaveTheFirstCopys(newer);
        }

        NudgeUntil(window, log, $"Another copy of the game holds {LockFile}");

        // The first copy ends; the second is still playing the older career.
        firstCopysLock!.Dispose();
        NudgeUntil(window, log, $"Another copy of the game saved {Main} after this one read it");
        Assert.False(second.HasExited, "The second copy ended by itself.");
        (int exitCode, string errors) = display.Close(second, log);

        Assert.Equal(0, exitCode);
        Assert.Equal(newer, File.ReadAllBytes(Main));
        Assert.Equal(14, SavedCareer.Read(display.DataFolder).Races);
        AssertInOrder(
            errors,
            $"{LockFile} can't be opened",
            MightBeSaving,
            $"Another copy of the game holds {LockFile}, so this one saves nothing",
            $"Another copy of the game saved {Main} after this one read it; this one saves nothing over that");
        Assert.DoesNotContain("already running", errors);
    }

    public void Dispose()
    {
        firstCopysLock?.Dispose();
        if (Directory.Exists(display.DataFolder))
            File.SetUnixFileMode(display.DataFolder, Whole);
        display.Dispose();
    }

    private static void AssertInOrder(string text, params string[] parts)
    {
        int from = 0;
        foreach (string part in parts)
        {
            int at = text.IndexOf(part, from, StringComparison.Ordinal);
            Assert.True(at >= 0, $"\"{part}\" does not follow in: {text}");
            from = at + part.Length;
        }
    }

    /// <summary>A career of 13 races in the data folder, and the bytes of the same career a race later.</summary>
    private byte[] PrepareCareers()
    {
        using var prepared = new HeadlessGame(new() { StartTime = DateTimeOffset.UtcNow });
        string main = Path.Combine(prepared.DataFolder, PreferenceFile.FileName);
        prepared.Play(player => player.StartAfterTutorial(() =>
        {
            RaceManager.Instance.TotalRacesCompleted = 13;
            RaceManager.Instance.Save();
        })).Close();
        Directory.CreateDirectory(display.DataFolder);
        foreach (string file in Directory.GetFiles(prepared.DataFolder))
            File.Copy(file, Path.Combine(display.DataFolder, Path.GetFileName(file)));
        prepared.Play(player =>
        {
            player.StartToMenu();
            RaceManager.Instance.TotalRacesCompleted = 14;
            RaceManager.Instance.Save();
        }).Close();
        return File.ReadAllBytes(main);
    }

    private void SaveTheFirstCopys(byte[] career)
    {
        File.WriteAllBytes(Main + ".new", career);
        File.Move(Main + ".new", Main, overwrite: true);
    }

    /// <summary>Takes the lock as the first copy of the game does.</summary>
    private void HoldTheLock() =>
        firstCopysLock = new FileStream(LockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);

    /// <summary>Sends the game to the background and back, which has it try its save again.</summary>
    private void Nudge(string window) => display.Do($"windowminimize --sync {window} windowactivate --sync {window}");

    /// <summary>Nudges the game until it says the words, which it does once it has tried its save again.</summary>
    private void NudgeUntil(string window, GameLog log, string words)
    {
        var waited = Stopwatch.StartNew();
        do
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), $"The second copy never said \"{words}\":\n{log.Text}");
            Nudge(window);
        }
        while (!log.TryWaitFor(words, TimeSpan.FromSeconds(5)));
    }
}
