using System.Collections.Immutable;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json;

namespace Vantor.Engine.Storage;

/// <summary>The preferences on disk. Whenever a write is cut off, either the old file or the new one is whole.</summary>
/// <param name="folderLock">
/// The lock of the folder, when other copies of the game may use it; no write goes ahead until it is held.
/// </param>
/// <param name="damageOf">
/// Why a copy that reads as a preferences file holds a value that can't be read, or null when it reads whole: a copy
/// with such a value is damaged, as a file that can't be read at all is.
/// </param>
public sealed class PreferenceFile(
    string folder, FolderLock? folderLock = null, Func<IReadOnlyDictionary<string, object>, string?>? damageOf = null)
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// A career takes a few kilobytes, and no real one comes near this. A larger file is taken for damaged, so that it is
    /// never read into memory, and no larger one is written.
    /// </summary>
    public const long LargestBytes = 16 * SizeLimit.MiB;

    private const string SetAsideSuffix = ".damaged-";
    private const string PreviousSuffix = ".previous";
    private const string DraftSuffix = ".new";

    // The system's numbers for a full disk, a full share of it, and a disk that may only be read.
    private const int NoRoom = 28;
    private const int NoRoomInQuota = 122;
    private const int ReadOnlyDisk = 30;

    /// <summary>The names of the newest copy, its draft and its previous copy, in the folder.</summary>
    public static IReadOnlyList<string> FileNames { get; } = [FileName, FileName + DraftSuffix, FileName + PreviousSuffix];

    /// <summary>The copies that are read, by their names in the folder; a draft never is.</summary>
    public static IReadOnlyDictionary<string, SizeLimit> SizeLimits { get; } =
        new Dictionary<string, SizeLimit> { [FileName] = Limit, [FileName + PreviousSuffix] = Limit };

    private static SizeLimit Limit => new(LargestBytes, "a preferences file");

    private readonly string path = Path.Combine(folder, FileName);

    // Why no write may go ahead in this run: it would go over a file that could not be read, for instance.
    private (SaveFailure Cause, string Reason)? writeRefusal;
    private volatile SaveFailure failure;
    private int failuresBegun;

    // What the newest copy held when this run read it, so that a run that takes the folder's lock late can tell
    // whether another copy saved in the meantime.
    private string? startFingerprint;
    private bool isPreviousInTheWayTold;

    private enum Outcome
    {
        Missing,
        Read,
        Damaged,
        Locked,
        InTheWay,
    }

    private string PreviousPath => path + PreviousSuffix;

    private string DraftPath => path + DraftSuffix;

    /// <summary>
    /// Where the newest file that could not be read now lies, when the last <see cref="Read"/> found no file that could
    /// take its place: set aside at this start, or at an earlier one whose new start was never saved. Null when it read
    /// one, or found none at all.
    /// </summary>
    public string? SetAsideFile { get; private set; }

    /// <summary>
    /// Where the newest file now lies, when the last <see cref="Read"/> could not read it and read the previous copy in its
    /// place; null otherwise.
    /// </summary>
    public string? SetAsideNewestFile { get; private set; }

    /// <summary>
    /// Where the copy lies that the last <see cref="Read"/> was refused, when the career would have come from it: the
    /// newest, or the previous one when the newest was missing or damaged. Nothing was moved then, and no write goes
    /// over either in this run.
    /// </summary>
    public string? LockedFile { get; private set; }

    /// <summary>
    /// The folder, when the last <see cref="Read"/> was refused because the folder itself may not be listed or searched,
    /// so that none of its files could be opened. Nothing in it was changed, and nothing is written into it in this run.
    /// </summary>
    public string? LockedFolder { get; private set; }

    /// <summary>
    /// What the last <see cref="Read"/> found in the place of the copy that the career would come from, when it is no
    /// file, or of the folder, when that is no folder. Nothing was moved, and no write goes over it in this run.
    /// </summary>
    public Obstruction? Obstruction { get; private set; }

    /// <summary>
    /// False when the last <see cref="Read"/> left the folder alone for the whole run, since it may not be read or is
    /// not a folder: nothing at all may be written into it then, not even once it is mended.
    /// </summary>
    public bool MayWriteIntoFolder => LockedFolder is null && Obstruction?.Place != folder;

    /// <summary>Why the last write failed, from then until one succeeds. Safe to read on any thread.</summary>
    public SaveFailure Failure => failure;

    /// <summary>
    /// How many times writes have begun to fail, after one that succeeded or for another cause. Safe to read on any thread,
    /// and raised after <see cref="Failure"/> is set, so that a reader who sees the count sees its cause.
    /// </summary>
    public int FailuresBegun => Volatile.Read(ref failuresBegun);

    /// <summary>
    /// The values of the newest copy, or of the previous one when the newest gives no career. A damaged copy is set
    /// aside; one that may not be read is left where it is, and so is every other.
    /// </summary>
    public ImmutableDictionary<string, object> Read()
    {
        (SetAsideFile, SetAsideNewestFile, LockedFile, LockedFolder, Obstruction) = (null, null, null, null, null);
        ImmutableDictionary<string, object> values = ReadCopies();
        if (folderLock is { IsHeld: false })
            startFingerprint = Fingerprint();
        return values;
    }

    private ImmutableDictionary<string, object> ReadCopies()
    {
        if (FolderObstruction() is EntryKind kind)
            return KeepInTheWay(new(folder, Outcome.InTheWay, null, "", kind));

        Copy main = TryRead(path);

        // The previous copy matters only when the newest gives no career.
        Copy previous = main.Outcome is Outcome.Missing or Outcome.Damaged ? TryRead(PreviousPath) : default;
        return (main.Outcome, previous.Outcome) switch
        {
            (Outcome.Read, _) => main.Values!,

            // The newest career may lie behind a refusal: playing an older one would lose it at the next write.
            (Outcome.Locked, _) => KeepLocked(main),
            (Outcome.InTheWay, _) => KeepInTheWay(main),
            (_, Outcome.Locked) => KeepLocked(previous),
            (_, Outcome.InTheWay) => KeepInTheWay(previous),

            (Outcome.Missing, Outcome.Read) => previous.Values!,
            (Outcome.Damaged, Outcome.Read) => SetAsideAndPlay(main, previous.Values!),
            (Outcome.Missing, Outcome.Missing) => StartAfreshAfterEarlierStart(),
            (Outcome.Damaged, Outcome.Missing) => StartAfresh(main),
            (Outcome.Missing, Outcome.Damaged) => StartAfresh(previous),
            (Outcome.Damaged, Outcome.Damaged) => StartAfresh(main, previous),
            _ => throw new UnreachableException(),
        };
    }

    /// <summary>A failure is logged, once until a write succeeds again or fails for another cause.</summary>
    public bool TryWrite(IReadOnlyDictionary<string, object> values)
    {
        SaveFailure cause;
        string reason;
        try
        {
            (cause, reason) = writeRefusal ?? HoldFolder() ?? Write(values);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            (cause, reason) = (CauseOf(exception), exception.Message);
        }

        bool isNewFailure = cause != SaveFailure.None && cause != failure;
        if (isNewFailure)
            Log.Error($"Progress could not be saved to {path}: {reason}");
        failure = cause;
        if (isNewFailure)
            Interlocked.Increment(ref failuresBegun);
        return cause == SaveFailure.None;
    }

    /// <summary>
    /// What lies in the data folder's place when it is no folder, nor nothing: a folder behind a link to a drive that is not
    /// connected would take a new career, and give it to the old one's place once the drive is back.
    /// </summary>
    private EntryKind? FolderObstruction()
    {
        EntryKind kind = FileEntry.KindOf(folder);
        if (kind is EntryKind.Folder or EntryKind.Missing or EntryKind.Unknown)
            return null;
        return kind == EntryKind.File ? EntryKind.NotInAFolder : kind;
    }

    /// <returns>Why the values were not written, when no exception tells it.</returns>
    private (SaveFailure Cause, string Reason) Write(IReadOnlyDictionary<string, object> values)
    {
        // The folder may have been replaced while the game plays.
        if (FolderObstruction() is EntryKind kind)
            throw new InTheWayException(folder, kind);
        Directory.CreateDirectory(folder);
        long draftBytes;
        using (FileStream draft = DataFolderFile.CreateDraft(DraftPath))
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

        try
        {
            if (File.Exists(path) && MayKeepPrevious())
            {
                File.Replace(DraftPath, path, PreviousPath);
            }
            else
            {
                File.Move(DraftPath, path, overwrite: true);
            }
        }
        catch (UnauthorizedAccessException refused) when (IsRemoved(DraftPath))
        {
            // The folder took the draft and lets it go again, so it is the newest copy that may not be changed: immutable,
            // or another user's in a folder that keeps each user's files to that user.
            return (SaveFailure.FixedCopy, $"{path} may not be replaced: {refused.Message}");
        }

        return (SaveFailure.None, "");
    }

    /// <summary>Whether a file could be removed, when nothing more is to be done with it.</summary>
    private static bool IsRemoved(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// What the system's refusal means to the player, by its error's number where it has one: a cause that has no words of
    /// its own is told as such, never as another.
    /// </summary>
    private static SaveFailure CauseOf(Exception? exception) => exception switch
    {
        InTheWayException => SaveFailure.InTheWay,
        PathTooLongException => SaveFailure.NameTooLong,
        UnauthorizedAccessException => SaveFailure.Storage,
        IOException { HResult: NoRoom or NoRoomInQuota or ReadOnlyDisk } => SaveFailure.Storage,
        _ => SaveFailure.Other,
    };

    /// <summary>
    /// What lies in the previous copy's place, when it is no file, is never moved or replaced, and a previous copy that
    /// may not be removed (immutable, or another user's in a folder that keeps each user's files to that user) stays too:
    /// the newest copy is then replaced in one step, without keeping the one before.
    /// </summary>
    private bool MayKeepPrevious()
    {
        EntryKind kind = FileEntry.KindOf(PreviousPath);
        string why;
        if (FileEntry.HoldsAFileOrNothing(kind))
        {
            try
            {
                File.Delete(PreviousPath);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                why = $"{PreviousPath} can't be removed ({exception.Message})";
            }
        }
        else
        {
            why = $"{PreviousPath} is {FileEntry.Describe(kind)}";
        }

        if (!isPreviousInTheWayTold)
            Log.Warning($"{why}, so it is left as it is and no previous copy is kept.");
        isPreviousInTheWayTold = true;
        return false;
    }

    /// <summary>
    /// Takes the folder's lock, when this run does not hold it yet: null when it may write. A run that takes it late
    /// writes nothing if another copy saved the career since this one read it, since it would go over a newer career.
    /// </summary>
    private (SaveFailure Cause, string Reason)? HoldFolder()
    {
        if (folderLock is not { IsHeld: false })
            return null;
        (FolderLock.Outcome outcome, string reason) = folderLock.TryTake();
        if (outcome == FolderLock.Outcome.HeldElsewhere)
            return (SaveFailure.OtherCopy, $"Another copy of the game holds {folderLock.Path}, so this one saves nothing.");
        if (outcome == FolderLock.Outcome.InTheWay)
            return (SaveFailure.InTheWay, $"{reason} This copy of the game can't hold the lock there, so it saves nothing.");
        if (outcome == FolderLock.Outcome.Refused)
        {
            // A lock file that isn't there could not be made: the folder refuses new files, as the save's own would be.
            return (File.Exists(folderLock.Path) ? SaveFailure.NoLock : CauseOf(folderLock.Refusal),
                $"{folderLock.Path} can't be opened ({reason}), so another copy of the game might be " +
                "saving there; this one saves nothing until it holds that lock.");
        }

        if (Fingerprint() == startFingerprint)
        {
            // Told as loudly as the refusal at the start, so that the log does not end on it.
            Log.Warning($"This copy of the game now holds {folderLock.Path}, and saves its progress from now on.");
            return null;
        }

        folderLock.Release();
        writeRefusal = (SaveFailure.SavedByOtherCopy,
            $"Another copy of the game saved {path} after this one read it; this one saves nothing over that, in this run.");
        return writeRefusal;
    }

    /// <summary>What the newest copy holds now, as a digest, or why it can't be read.</summary>
    private string Fingerprint()
    {
        try
        {
            return Convert.ToHexString(SHA256.HashData(DataFolderFile.ReadAll(path, Limit)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.GetType().Name;
        }
    }

    /// <summary>
    /// Opens the file rather than asking whether it exists, since a folder that may not be searched hides its files
    /// as if there were none.
    /// </summary>
    private Copy TryRead(string file)
    {
        EntryKind kind = FileEntry.KindOf(file);
        if (!FileEntry.HoldsAFileOrNothing(kind))
            return new(file, Outcome.InTheWay, null, FileEntry.Describe(kind), kind);
        try
        {
            ImmutableDictionary<string, object> values = PreferenceFormat.Read(DataFolderFile.ReadAll(file, Limit));
            return damageOf?.Invoke(values) is { } damage
                ? new(file, Outcome.Damaged, null, damage)
                : new(file, Outcome.Read, values, "");
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(file, Outcome.Missing, null, "");
        }
        catch (PathTooLongException)
        {
            // No file can lie at a name that the system can't hold, and no write can make one there.
            return new(file, Outcome.Missing, null, "");
        }
        catch (UnauthorizedAccessException refused)
        {
            return new(file, Outcome.Locked, null, refused.Message);
        }
        catch (InTheWayException inTheWay)
        {
            return new(file, Outcome.InTheWay, null, inTheWay.Message, inTheWay.Kind);
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            return new(file, Outcome.Damaged, null, exception.Message);
        }
    }

    /// <summary>Leaves every file as it is, and keeps every write of this run off them.</summary>
    private ImmutableDictionary<string, object> KeepLocked(Copy refused)
    {
        if (IsFolderRefused(refused.File))
            return KeepFolderLocked(refused.Reason);
        LockedFile = refused.File;
        writeRefusal = (SaveFailure.UnreadableCopy, $"{refused.File} can't be read, and a save would go over it.");
        Log.Error($"{refused.File} can't be read, for want of permission; it and its copy are left as they are.");
        return ImmutableDictionary<string, object>.Empty;
    }

    private ImmutableDictionary<string, object> KeepFolderLocked(string reason)
    {
        LockedFolder = folder;
        writeRefusal = (
            SaveFailure.UnreadableCopy, $"The folder {folder} can't be read, and a save would go over what it holds.");
        Log.Error($"The folder {folder} can't be read, for want of permission; nothing in it is changed: {reason}");
        return ImmutableDictionary<string, object>.Empty;
    }

    /// <summary>
    /// Whether the folder, rather than the file, refuses: looking at a file needs the folder's search permission, and
    /// listing it needs its read permission, while neither needs the file's own.
    /// </summary>
    private bool IsFolderRefused(string file)
    {
        try
        {
            _ = File.GetAttributes(file);
            _ = Directory.GetFiles(folder, FileName);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private ImmutableDictionary<string, object> SetAsideAndPlay(Copy damaged, ImmutableDictionary<string, object> values)
    {
        // A file that can't be read is never left where the next write would go over it.
        SetAsideNewestFile = SetAside(damaged);
        return values;
    }

    /// <summary>Names the first of the damaged copies, which is the newest.</summary>
    private ImmutableDictionary<string, object> StartAfresh(params Copy[] damaged)
    {
        string[] kept = [.. damaged.Select(SetAside)];
        SetAsideFile = kept[0];
        return ImmutableDictionary<string, object>.Empty;
    }

    /// <returns>Where the file is kept: its new name, or its own when it could not be moved.</returns>
    private string SetAside(Copy damaged)
    {
        string file = damaged.File;
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}{SetAsideSuffix}{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(file, aside);
            Log.Error($"{file} could not be read and is kept as {aside}: {damaged.Reason}");
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            writeRefusal = (SaveFailure.UnreadableCopy, "The unreadable file there could not be set aside.");
            Log.Error($"{file} could neither be read ({damaged.Reason}) nor set aside: {exception.Message}");
            return file;
        }
    }

    /// <summary>
    /// With no file at all, a start afresh, unless an earlier start set a file aside: a start that did so writes
    /// nothing until its player has been told, so no file of a new career has taken its place yet, and the newest such
    /// file is named again. A folder that may not be listed might hide one, and so is left alone.
    /// </summary>
    private ImmutableDictionary<string, object> StartAfreshAfterEarlierStart()
    {
        string[] candidates;
        try
        {
            candidates = Directory.GetFiles(folder, FileName + "*" + SetAsideSuffix + "*");
        }
        catch (Exception exception) when (exception is DirectoryNotFoundException or PathTooLongException)
        {
            // Nothing lies in a folder that isn't there, nor in one whose path the system can't hold.
            candidates = [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return KeepFolderLocked(exception.Message);
        }

        if (candidates.Length > 0)
        {
            SetAsideFile = candidates.Order(StringComparer.Ordinal).MaxBy(File.GetLastWriteTimeUtc)!;
            Log.Warning($"No file of a new career took the place of {SetAsideFile}, which could not be read at an earlier start.");
        }

        return ImmutableDictionary<string, object>.Empty;
    }

    /// <summary>
    /// Leaves what lies there as it is, and keeps every write of this run off it, and off the folder when that is no folder.
    /// </summary>
    private ImmutableDictionary<string, object> KeepInTheWay(Copy copy)
    {
        bool isFolder = copy.Kind == EntryKind.NotInAFolder || copy.File == folder;
        Obstruction = isFolder ? new(folder, copy.Kind, IsFolder: true) : new(copy.File, copy.Kind);
        string kind = copy.Kind == EntryKind.NotInAFolder ? "a file, or inside one, not a folder" : FileEntry.Describe(copy.Kind);
        string what = $"{(isFolder ? "The data folder " : "")}{Obstruction.Value.Place} is {kind}";
        writeRefusal = (SaveFailure.InTheWay, $"{what}, and a save would go over it.");
        Log.Error($"{what}, so no career can be read from it; it is left as it is, and nothing is saved.");
        return ImmutableDictionary<string, object>.Empty;
    }

    /// <summary>One copy as a start found it: its values, or what kept them from being read.</summary>
    private readonly record struct Copy(
        string File,
        Outcome Outcome,
        ImmutableDictionary<string, object>? Values,
        string Reason,
        EntryKind Kind = EntryKind.File);
}
