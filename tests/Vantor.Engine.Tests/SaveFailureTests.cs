namespace Vantor.Engine.Tests;

public sealed class SaveFailureTests : IDisposable
{
    // Read permissions don't hold the superuser back, but a kernel setting that may only be written does.
    private const string WriteOnlySetting = "/proc/sys/vm/compact_memory";

    private readonly string folder = Directory.CreateTempSubdirectory("vantor-").FullName;
    private readonly List<string> errors = [];

    // What the game's own log shows a player, who sees no lines of mere information.
    private readonly List<string> shownToPlayers = [];

    public SaveFailureTests() => Log.Written += Record;

    // The longest path that the system takes, with the character that ends it.
    private const int SystemPathLimit = 4096;

    private static bool IsRoot => Environment.UserName == "root";

    private string Main => Path.Combine(folder, PreferenceFile.FileName);

    private string Draft => Main + ".new";

    public void Dispose()
    {
        Log.Written -= Record;
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(SaveFailure.Storage)]
    [InlineData(SaveFailure.UnreadableCopy)]
    [InlineData(SaveFailure.TooLarge)]
    public void A_write_that_fails_tells_its_cause_until_one_succeeds(SaveFailure cause)
    {
        Assert.True(new PreferenceFile(folder).TryWrite(Small));
        Assert.True(new PreferenceFile(folder).TryWrite(Small));
        if (cause == SaveFailure.Storage)
            RefuseNewFiles(true);
        if (cause == SaveFailure.UnreadableCopy)
            MakeUnreadable(Main, Main + ".previous");

        var file = new PreferenceFile(folder);
        file.Read();
        Assert.Equal(SaveFailure.None, file.Failure);
        Assert.False(file.TryWrite(cause == SaveFailure.TooLarge ? Huge : Small));
        Assert.Equal(cause, file.Failure);
        Assert.Contains(Main, Assert.Single(errors, error => error.StartsWith("Progress could not be saved")));

        // A copy that could not be read keeps every write of the run off it: a later run writes once it is gone.
        if (cause == SaveFailure.Storage)
            RefuseNewFiles(false);
        File.Delete(Draft);
        if (cause == SaveFailure.UnreadableCopy)
        {
            Array.ForEach([Main, Main + ".previous"], File.Delete);
            (file = new PreferenceFile(folder)).Read();
        }

        Assert.True(file.TryWrite(Small));
        Assert.Equal(SaveFailure.None, file.Failure);
    }

    [Fact]
    public void A_failure_that_changes_its_cause_tells_and_logs_the_new_one()
    {
        var file = new PreferenceFile(folder);
        File.CreateSymbolicLink(Draft, "/dev/full");
        Assert.False(file.TryWrite(Small));
        Assert.False(file.TryWrite(Small));
        File.Delete(Draft);
        Assert.False(file.TryWrite(Huge));

        Assert.Equal(SaveFailure.TooLarge, file.Failure);
        Assert.Equal(2, errors.Count);
        Assert.Contains("more than the", errors[^1]);
    }

    /// <summary>
    /// A run without the folder's lock writes nothing while another copy holds it, and once it takes it late, only when
    /// no other copy saved since this run read the career.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_without_the_lock_writes_only_once_it_holds_it_and_never_over_a_later_save(bool isSavedMeanwhile)
    {
        Assert.True(new PreferenceFile(folder).TryWrite(Small));
        using var first = new FolderLock(folder);
        Assert.Equal(FolderLock.Outcome.Held, first.TryTake().Outcome);
        using var second = new FolderLock(folder);
        Assert.Equal(FolderLock.Outcome.HeldElsewhere, second.TryTake().Outcome);
        var file = new PreferenceFile(folder, second);
        file.Read();

        Assert.False(file.TryWrite(Huge));
        Assert.Equal(SaveFailure.OtherCopy, file.Failure);
        if (isSavedMeanwhile)
            Assert.True(new PreferenceFile(folder).TryWrite(new Dictionary<string, object> { ["a"] = 2 }));
        first.Release();

        Assert.Equal(!isSavedMeanwhile, file.TryWrite(new Dictionary<string, object> { ["a"] = 3 }));
        Assert.Equal(isSavedMeanwhile ? SaveFailure.SavedByOtherCopy : SaveFailure.None, file.Failure);
        Assert.Equal(!isSavedMeanwhile, second.IsHeld);
        Assert.Equal(isSavedMeanwhile ? 2 : 3, new PreferenceFile(folder).Read()["a"]);

        // The log that said at the start that nothing is saved says as plainly that saving goes on.
        Assert.Equal(!isSavedMeanwhile, shownToPlayers.Exists(line => line.Contains("now holds", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A previous copy that may not be removed stays as it is, and the newest copy is saved without it; when the newest may
    /// not be replaced either, that is the cause told, not a full or read-only folder.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_previous_copy_that_may_not_be_removed_keeps_no_save_from_the_newest(bool isNewestFixed)
    {
        Assert.True(new PreferenceFile(folder).TryWrite(Small));
        Assert.True(new PreferenceFile(folder).TryWrite(new Dictionary<string, object> { ["a"] = 2 }));
        string previous = Main + ".previous";
        string[] fixedFiles = isNewestFixed ? [previous, Main] : [previous];
        MakeImmutable(true, fixedFiles);
        try
        {
            var file = new PreferenceFile(folder);
            Assert.Equal(2, file.Read()["a"]);
            Assert.Equal(!isNewestFixed, file.TryWrite(new Dictionary<string, object> { ["a"] = 3 }));
            Assert.True(file.TryWrite(new Dictionary<string, object> { ["a"] = 4 }) != isNewestFixed);

            Assert.Equal(isNewestFixed ? SaveFailure.FixedCopy : SaveFailure.None, file.Failure);
            Assert.Equal(isNewestFixed ? 2 : 4, new PreferenceFile(folder).Read()["a"]);
            Assert.Equal(1, PreferenceFormat.Read(File.ReadAllBytes(previous))["a"]);
            Assert.False(File.Exists(Draft));
            Assert.Single(shownToPlayers, line => line.Contains("can't be removed", StringComparison.Ordinal));
        }
        finally
        {
            MakeImmutable(false, fixedFiles);
        }
    }

    /// <summary>
    /// A data folder whose path leaves room for the career's name, but not for its draft's, or none for the lock's either,
    /// is told as a name too long, never as a full or read-only folder or as a copy that can't be read.
    /// </summary>
    [Theory]
    [InlineData(4078, false)]
    [InlineData(4090, true)]
    public void A_name_too_long_for_the_system_is_told_as_such(int folderLength, bool hasLock)
    {
        string deep = DeepFolder(folderLength);
        Assert.Equal(!hasLock, Path.Combine(deep, PreferenceFile.FileName).Length < SystemPathLimit);
        Assert.Equal(hasLock, Path.Combine(deep, FolderLock.FileName).Length >= SystemPathLimit);
        using var folderLock = hasLock ? new FolderLock(deep) : null;
        var file = new PreferenceFile(deep, folderLock);
        file.Read();

        Assert.False(file.TryWrite(Small));
        Assert.Equal(SaveFailure.NameTooLong, file.Failure);
        Assert.Contains("too long", Assert.Single(errors, error => error.StartsWith("Progress could not be saved")));
    }

    /// <summary>A folder inside the temporary one whose path is as long as asked, in names as long as the system takes.</summary>
    private string DeepFolder(int length)
    {
        string deep = folder;
        while (deep.Length < length)
            deep = Path.Combine(deep, new string('d', Math.Min(255, length - deep.Length - 1)));
        Assert.Equal(length, deep.Length);
        return Directory.CreateDirectory(deep).FullName;
    }

    private static Dictionary<string, object> Small => new() { ["a"] = 1 };

    private static Dictionary<string, object> Huge => new() { ["a"] = new string('x', (int)PreferenceFile.LargestBytes) };

    // Write permissions don't hold the superuser back, but an immutable folder does.
    private void RefuseNewFiles(bool isRefused)
    {
        (string program, string change) = IsRoot ? ("chattr", isRefused ? "+i" : "-i") : ("chmod", isRefused ? "a-w" : "u+w");
        using var process = System.Diagnostics.Process.Start(program, [change, folder]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    // The superuser may remove any file but an immutable one.
    private static void MakeImmutable(bool isImmutable, params string[] files)
    {
        Assert.True(IsRoot, "Only the superuser may make a file immutable.");
        foreach (string file in files)
        {
            using var process = System.Diagnostics.Process.Start("chattr", [isImmutable ? "+i" : "-i", file]);
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
        }
    }

    private static void MakeUnreadable(params string[] files)
    {
        foreach (string file in files)
        {
            if (IsRoot)
            {
                File.Delete(file);
                File.CreateSymbolicLink(file, WriteOnlySetting);
            }
            else if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(file, UnixFileMode.None);
            }
        }
    }

    private void Record(LogLevel level, string message)
    {
        errors.Add(message);
        if (level > LogLevel.Info)
            shownToPlayers.Add(message);
    }
}
