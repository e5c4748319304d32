using System.Collections.Immutable;
using System.Text.Json;

namespace Vantor.Engine.Storage;

/// <summary>The preferences on disk. Whenever a write is cut off, either the old file or the new one is whole.</summary>
public sealed class PreferenceFile(string folder)
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// A career takes a few kilobytes, and no real one comes near this. A larger file is taken for damaged, so that it is
    /// never read into memory, and no larger one is written.
    /// </summary>
    public const long LargestBytes = 16L * 1024 * 1024;

    private const string SetAsideSuffix = ".damaged-";

    private readonly string path = Path.Combine(folder, FileName);

    // Why no write may go ahead in this run: it would go over a file that could not be read.
    private string? writeRefusal;
    private volatile SaveFailure failure;

    private enum Outcome
    {
        Missing,
        Read,
        Damaged,
        Locked,
    }

    private string PreviousPath => path + ".previous";

    private string DraftPath => path + ".new";

    /// <summary>
    /// Where the newest file that could not be read now lies, when the last <see cref="Read"/> found no file that could
    /// take its place: set aside at this start, or at an earlier one whose new start was never saved. Null when it read
    /// one, or found none at all.
    /// </summary>
    public string? SetAsideFile { get; private set; }

    /// <summary>
    /// Where the newest file lies, when the last <see cref="Read"/> found no file that could be read, and reading was
    /// refused rather than the file damaged. Nothing was moved then, and no write goes over it in this run.
    /// </summary>
    public string? LockedFile { get; private set; }

    /// <summary>Why the last write failed, from then until one succeeds. Safe to read on any thread.</summary>
    public SaveFailure Failure => failure;

    /// <summary>The newest values that can be read: whole numbers, floats and strings. A damaged file is set aside.</summary>
    public ImmutableDictionary<string, object> Read()
    {
        (SetAsideFile, LockedFile) = (null, null);
        (Outcome main, ImmutableDictionary<string, object>? values, string mainReason) = TryRead(path);
        if (values is not null)
            return values;

        (Outcome previous, values, string previousReason) = TryRead(PreviousPath);
        if (values is not null)
        {
            // A file that can't be read is never left where the next write would go over it.
            if (main is Outcome.Damaged or Outcome.Locked)
                SetAside(path, mainReason);
            return values;
        }

        if (main == Outcome.Locked || previous == Outcome.Locked)
            return KeepLocked(main == Outcome.Locked ? path : PreviousPath);
        string? mainAside = main == Outcome.Damaged ? SetAside(path, mainReason) : null;
        string? previousAside = previous == Outcome.Damaged ? SetAside(PreviousPath, previousReason) : null;
        SetAsideFile = mainAside ?? previousAside ?? EarlierSetAside();
        return ImmutableDictionary<string, object>.Empty;
    }

    /// <summary>A failure is logged, once until a write succeeds again or fails for another cause.</summary>
    public bool TryWrite(IReadOnlyDictionary<string, object> values)
    {
        SaveFailure cause;
        string reason;
        try
        {
            (cause, reason) = writeRefusal is null ? Write(values) : (SaveFailure.UnreadableCopy, writeRefusal);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            (cause, reason) = (SaveFailure.Storage, exception.Message);
        }

        if (cause != SaveFailure.None && cause != failure)
            Log.Error($"Progress could not be saved to {path}: {reason}");
        failure = cause;
        return cause == SaveFailure.None;
    }

    /// <returns>Why the values were not written, when no exception tells it.</returns>
    private (SaveFailure Cause, string Reason) Write(IReadOnlyDictionary<string, object> values)
    {
        Directory.CreateDirectory(folder);
        long draftBytes;
        using (var draft = new FileStream(DraftPath, FileMode.Create, FileAccess.Write))
        {
            PreferenceFormat.Write(draft, values);
            draft.Flush(flushToDisk: true);
            draftBytes = draft.Length;
        }

        if (draftBytes > LargestBytes)
        {
            File.Delete(DraftPath);
            return (
                SaveFailure.TooLarge, $"The values take {draftBytes} bytes, more than the {LargestBytes} that can be read back.");
        }

        if (File.Exists(path))
        {
            File.Replace(DraftPath, path, PreviousPath);
        }
        else
        {
            File.Move(DraftPath, path);
        }

        return (SaveFailure.None, "");
    }

    /// <returns>The values, or null with what kept them from being read.</returns>
    private static (Outcome Outcome, ImmutableDictionary<string, object>? Values, string Reason) TryRead(string file)
    {
        if (!File.Exists(file))
            return (Outcome.Missing, null, "");
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > LargestBytes)
                return (Outcome.Damaged, null, $"It is {stream.Length} bytes long, more than a preferences file ever is.");
            byte[] bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return (Outcome.Read, PreferenceFormat.Read(bytes), "");
        }
        catch (UnauthorizedAccessException refused)
        {
            return (Outcome.Locked, null, refused.Message);
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            return (Outcome.Damaged, null, exception.Message);
        }
    }

    /// <summary>Leaves the files as they are, and keeps every write of this run off them.</summary>
    private ImmutableDictionary<string, object> KeepLocked(string file)
    {
        LockedFile = file;
        writeRefusal = $"{file} can't be read, and a save would go over it.";
        Log.Error($"{file} can't be read, for want of permission; it and its copy are left as they are.");
        return ImmutableDictionary<string, object>.Empty;
    }

    /// <returns>Where the file is kept: its new name, or its own when it could not be moved.</returns>
    private string SetAside(string file, string reason)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}{SetAsideSuffix}{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(file, aside);
            Log.Error($"{file} could not be read and is kept as {aside}: {reason}");
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            writeRefusal = "The unreadable file there could not be set aside.";
            Log.Error($"{file} could neither be read ({reason}) nor set aside: {exception.Message}");
            return file;
        }
    }

    /// <summary>
    /// With no file at all, the newest one that an earlier start set aside, if any: a start that set it aside writes
    /// nothing until its player has been told, so no file of a new career has taken its place yet.
    /// </summary>
    private string? EarlierSetAside()
    {
        string[] candidates = Directory.Exists(folder) ? Directory.GetFiles(folder, FileName + "*" + SetAsideSuffix + "*") : [];
        if (candidates.Length == 0)
            return null;
        string newest = candidates.Order(StringComparer.Ordinal).MaxBy(File.GetLastWriteTimeUtc)!;
        Log.Warning($"No file of a new career took the place of {newest}, which could not be read at an earlier start.");
        return newest;
    }
}
