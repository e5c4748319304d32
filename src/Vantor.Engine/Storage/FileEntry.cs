using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vantor.Engine.Storage;

/// <summary>
/// Tells what lies at a path without opening it: opening a pipe waits for a writer that may never come, and the error of
/// opening a folder or a looping link reads like a refusal or damage.
/// </summary>
public static partial class FileEntry
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const int OfTheHandle = 0x1000;
    private const uint TypeOnly = 0x1;
    private const uint LinkCountOnly = 0x4;
    private const int LinkCountOffset = 16;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000;
    private const int FileType = 0x8000;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int TooManyLinks = 40;

    private static bool hasStatx = OperatingSystem.IsLinux();

    public static EntryKind KindOf(string path)
    {
        if (hasStatx)
        {
            try
            {
                return KindByStatx(path);
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                // A C library without the call: what the base library tells has to do.
                hasStatx = false;
            }
        }

        return KindByFileSystemInfo(path);
    }

    /// <summary>Whether a file may be read from, or written to, the path.</summary>
    public static bool HoldsAFileOrNothing(EntryKind kind) => kind is EntryKind.Missing or EntryKind.File or EntryKind.Unknown;

    /// <summary>What lies there, in words that follow "it is" in a message of the log.</summary>
    public static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.Folder => "a folder, not a file",

        // Only where the game keeps a folder of its own is a file in the way.
        EntryKind.File => "a file, not a folder",
        EntryKind.LinkToNowhere => "a link to a place where nothing is",
        EntryKind.LinkLoop => "a link that leads round in a loop",
        EntryKind.SpecialFile => "a special file, such as a pipe or a device, not an ordinary file",
        EntryKind.NotInAFolder => "inside something that is a file, not a folder",
        EntryKind.Link => "a link to a file elsewhere, which the game never writes through",
        EntryKind.FixedFile => "a file that may not be removed, though its folder takes changes",
        _ => kind.ToString(),
    };

    /// <summary>Whether the path itself is a link, wherever it leads.</summary>
    public static bool IsLink(string path)
    {
        if (!hasStatx)
            return new FileInfo(path).LinkTarget is not null;
        Span<byte> status = stackalloc byte[256];
        return Statx(CurrentFolder, path, DoNotFollowLinks, TypeOnly, status) == 0 && TypeOf(status) == LinkType;
    }

    /// <summary>What an open file is: what lay at its path may have changed between the look and the opening.</summary>
    internal static EntryKind KindOf(SafeFileHandle handle)
    {
        Span<byte> status = stackalloc byte[256];
        bool isAdded = false;
        handle.DangerousAddRef(ref isAdded);
        try
        {
            int descriptor = (int)handle.DangerousGetHandle();
            return Statx(descriptor, "", OfTheHandle, TypeOnly, status) == 0 ? KindOfType(TypeOf(status)) : EntryKind.Unknown;
        }
        finally
        {
            if (isAdded)
                handle.DangerousRelease();
        }
    }

    /// <summary>
    /// How many names an open file has: a file with a second name elsewhere, made with a hard link, is written wherever
    /// it lies when it is written here. One where no call tells it.
    /// </summary>
    public static int NamesOf(SafeFileHandle handle)
    {
        if (!hasStatx)
            return 1;
        Span<byte> status = stackalloc byte[256];
        bool isAdded = false;
        handle.DangerousAddRef(ref isAdded);
        try
        {
            int descriptor = (int)handle.DangerousGetHandle();
            return Statx(descriptor, "", OfTheHandle, LinkCountOnly, status) == 0
                ? (int)BitConverter.ToUInt32(status[LinkCountOffset..])
                : 1;
        }
        finally
        {
            if (isAdded)
                handle.DangerousRelease();
        }
    }

    private static EntryKind KindByStatx(string path)
    {
        Span<byte> status = stackalloc byte[256];
        if (Statx(CurrentFolder, path, DoNotFollowLinks, TypeOnly, status) != 0)
        {
            return Marshal.GetLastPInvokeError() switch
            {
                NoSuchEntry => EntryKind.Missing,
                NotAFolder => EntryKind.NotInAFolder,
                _ => EntryKind.Unknown,
            };
        }

        if (TypeOf(status) != LinkType)
            return KindOfType(TypeOf(status));
        if (Statx(CurrentFolder, path, 0, TypeOnly, status) == 0)
            return KindOfType(TypeOf(status));
        return Marshal.GetLastPInvokeError() switch
        {
            NoSuchEntry or NotAFolder => EntryKind.LinkToNowhere,
            TooManyLinks => EntryKind.LinkLoop,
            _ => EntryKind.Unknown,
        };
    }

    private static int TypeOf(ReadOnlySpan<byte> status) => BitConverter.ToUInt16(status[ModeOffset..]) & TypeBits;

    private static EntryKind KindOfType(int type) => type switch
    {
        FileType => EntryKind.File,
        FolderType => EntryKind.Folder,
        _ => EntryKind.SpecialFile,
    };

    /// <summary>Where no call tells the type of a file, a pipe or a device passes for an ordinary file.</summary>
    private static EntryKind KindByFileSystemInfo(string path)
    {
        if (Directory.Exists(path))
            return EntryKind.Folder;
        var entry = new FileInfo(path);
        if (entry.LinkTarget is null && !entry.Exists)
            return File.Exists(Path.GetDirectoryName(path)) ? EntryKind.NotInAFolder : EntryKind.Unknown;
        if (entry.LinkTarget is null)
            return EntryKind.File;
        try
        {
            return entry.ResolveLinkTarget(returnFinalTarget: true) is { Exists: true } ? EntryKind.File : EntryKind.LinkToNowhere;
        }
        catch (IOException)
        {
            return EntryKind.LinkLoop;
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, Span<byte> status);
}
