using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vantor.Engine.Storage;

/// <summary>
/// The one way into the files that the game keeps in its data folder. What lies at a path is known to be a file or
/// nothing before it is opened; nothing is written through a link, nor waits on a pipe; and a draft or a new file is
/// always made anew, never through whatever stood at its name. Anything else there is an <see cref="InTheWayException"/>.
/// No file is read past the <see cref="SizeLimit"/> of its kind.
/// </summary>
public static partial class DataFolderFile
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int Exclusive = 0x80;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    // Read and write for everyone, less the user's mask, as any other program makes a file.
    private const int NewFileMode = 0x1B6;

    private const int NotPermitted = 1;
    private const int NoSuchEntry = 2;
    private const int NoReader = 6;
    private const int WouldBlock = 11;
    private const int Refused = 13;
    private const int Exists = 17;
    private const int NotAFolder = 20;
    private const int IsAFolder = 21;
    private const int TooManyLinks = 40;

    private static readonly bool hasOpen = OperatingSystem.IsLinux();

    // The flag's value differs between the kernel's ports.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm
        or Architecture.Ppc64le ? 0x8000 : 0x20000;

    /// <summary>The draft beside a file that <see cref="Replace"/> writes.</summary>
    public static string DraftOf(string path) => path + ".new";

    /// <summary>
    /// The whole of a file, also through a link to a file elsewhere, when it holds no more than its limit. A larger one is
    /// an <see cref="IOException"/> that says so, as a damaged file is, and nothing of it is read.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing lies there.</exception>
    public static byte[] ReadAll(string path, SizeLimit limit)
    {
        using FileStream stream = OpenRead(path);
        long length = stream.Length;
        if (length > limit.LargestBytes)
            throw new IOException(limit.Refusal(length));

        // What another program adds while it is read stays unread, so that no more than the limit is ever read.
        byte[] bytes = new byte[length];
        int count = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return count == bytes.Length ? bytes : bytes[..count];
    }

    private static FileStream OpenRead(string path)
    {
        EntryKind kind = FileEntry.KindOf(path);
        if (!FileEntry.HoldsAFileOrNothing(kind))
            throw new InTheWayException(path, kind);
        return Open(path, ReadOnly, FileAccess.Read, follow: true);
    }

    /// <summary>
    /// Opens a journal to add to its end, and makes it when it is missing. A file that has a second name, which may lie
    /// outside the folder, is written into nowhere else, so it is a link here.
    /// </summary>
    public static FileStream OpenAppend(string path)
    {
        KindBeforeWriting(path);
        FileStream stream = Open(path, WriteOnly | Append | Create, FileAccess.Write, follow: false);
        if (FileEntry.NamesOf(stream.SafeFileHandle) == 1)
            return stream;
        stream.Dispose();
        throw new InTheWayException(path, EntryKind.Link);
    }

    /// <summary>Makes a file where nothing lies: a file there already is an <see cref="IOException"/>.</summary>
    public static FileStream CreateNew(string path)
    {
        KindBeforeWriting(path);
        return Open(path, WriteOnly | Create | Exclusive, FileAccess.Write, follow: false);
    }

    /// <summary>Makes a draft anew: an ordinary file at its name is a leftover of an earlier write, and goes first.</summary>
    public static FileStream CreateDraft(string path)
    {
        if (KindBeforeWriting(path) == EntryKind.File)
            File.Delete(path);
        return Open(path, WriteOnly | Create | Exclusive, FileAccess.Write, follow: false);
    }

    /// <summary>
    /// Replaces the file with the bytes in one step, through a draft beside it. Bytes past the file's limit are an
    /// <see cref="IOException"/> that says so, and the old file stays: they would be refused when read back.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, SizeLimit limit)
    {
        if (bytes.Length > limit.LargestBytes)
            throw new IOException(limit.Refusal(bytes.Length));
        EntryKind kind = FileEntry.KindOf(path);
        if (!FileEntry.HoldsAFileOrNothing(kind))
            throw new InTheWayException(path, kind);
        string draftPath = DraftOf(path);
        using (FileStream draft = CreateDraft(draftPath))
        {
            draft.Write(bytes);
            draft.Flush(flushToDisk: true);
        }

        File.Move(draftPath, path, overwrite: true);
    }

    /// <summary>Moves a file to another name, over what lies there only when it is an ordinary file.</summary>
    public static void MoveOver(string path, string destination)
    {
        KindBeforeWriting(destination);
        File.Move(path, destination, overwrite: true);
    }

    /// <summary>Makes a folder inside the data folder, unless it is there: never through a link.</summary>
    public static void EnsureFolder(string path)
    {
        EntryKind kind = FileEntry.KindOf(path);
        if (kind == EntryKind.Folder && FileEntry.IsLink(path))
            throw new InTheWayException(path, EntryKind.Link);
        if (kind is not (EntryKind.Folder or EntryKind.Missing or EntryKind.Unknown))
            throw new InTheWayException(path, kind);
        Directory.CreateDirectory(path);
    }

    /// <summary>
    /// Opens the lock file, made when it is missing, and holds it against every other program that asks the same:
    /// null when one holds it. A link to a file is held where it leads, but nothing is made through a link.
    /// </summary>
    public static FileStream? TryHold(string path)
    {
        EntryKind kind = FileEntry.KindOf(path);
        if (!FileEntry.HoldsAFileOrNothing(kind))
            throw new InTheWayException(path, kind);
        if (!hasOpen)
            return HoldByFileShare(path);
        bool isLink = FileEntry.IsLink(path);
        FileStream stream = Open(path, ReadOnly | (isLink ? 0 : Create), FileAccess.Read, follow: isLink);
        int error = LockOf(stream.SafeFileHandle);
        if (error == 0)
            return stream;
        stream.Dispose();
        return error == WouldBlock ? null : throw ErrorOf(path, error);
    }

    /// <summary>Takes the lock that other programs take on the file, as the base library does: 0, or why not.</summary>
    private static int LockOf(SafeFileHandle handle)
    {
        // Passed as a plain number: the error of the call is then the call's own.
        bool isAdded = false;
        handle.DangerousAddRef(ref isAdded);
        try
        {
            return Lock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        finally
        {
            if (isAdded)
                handle.DangerousRelease();
        }
    }

    /// <summary>What lies at a path that is to be written: only nothing, or an ordinary file that is no link.</summary>
    private static EntryKind KindBeforeWriting(string path)
    {
        EntryKind kind = FileEntry.KindOf(path);
        if (kind == EntryKind.File && FileEntry.IsLink(path))
            kind = EntryKind.Link;
        return kind is EntryKind.Missing or EntryKind.File or EntryKind.Unknown ? kind : throw new InTheWayException(path, kind);
    }

    private static FileStream Open(string path, int flags, FileAccess access, bool follow)
    {
        if (!hasOpen)
            return OpenByFileMode(path, flags, access);
        int descriptor = OpenFile(path, flags | NonBlocking | CloseOnExec | (follow ? 0 : NoFollow), NewFileMode);
        if (descriptor < 0)
            throw ErrorOf(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        EntryKind kind = FileEntry.KindOf(handle);
        if (kind != EntryKind.File)
        {
            handle.Dispose();
            throw new InTheWayException(path, kind == EntryKind.Unknown ? EntryKind.SpecialFile : kind);
        }

        return new FileStream(handle, access, bufferSize: 4096);
    }

    private static Exception ErrorOf(string path, int error) => error switch
    {
        NoSuchEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
        Refused or NotPermitted => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        IsAFolder => new InTheWayException(path, EntryKind.Folder),
        NotAFolder => new InTheWayException(path, EntryKind.NotInAFolder),
        NoReader => new InTheWayException(path, EntryKind.SpecialFile),
        TooManyLinks or Exists when KindOrLink(path) is var kind && kind != EntryKind.File => new InTheWayException(path, kind),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    private static EntryKind KindOrLink(string path)
    {
        EntryKind kind = FileEntry.KindOf(path);
        return kind == EntryKind.File && FileEntry.IsLink(path) ? EntryKind.Link : kind;
    }

    /// <summary>Where no call opens without following links, the look before the opening has to do.</summary>
    private static FileStream OpenByFileMode(string path, int flags, FileAccess access)
    {
        FileMode mode = (flags & Exclusive) != 0 ? FileMode.CreateNew
            : (flags & Append) != 0 ? FileMode.Append
            : (flags & Create) != 0 ? FileMode.OpenOrCreate
            : FileMode.Open;
        return new FileStream(path, mode, access, FileShare.Read);
    }

    private static FileStream? HoldByFileShare(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int descriptor, int operation);
}
