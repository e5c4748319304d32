using System.Runtime.InteropServices;

namespace Vantor.Desktop.Rendering;

/// <summary>Hands freed memory back to the system, where the C library would hold on to it.</summary>
internal static partial class SystemMemory
{
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 128 * 1024;

    private static bool isUnavailable = !OperatingSystem.IsLinux();

    /// <summary>Set while a trim waits on the thread pool: one trim gives back all that was freed before it starts.</summary>
    private static int isTrimQueued;

    /// <summary>
    /// Has the C library map every large block apart from its heap, so that the block goes back to the system as soon as it
    /// is freed. Left to itself, glibc raises that threshold to the size of each mapped block that is freed, up to 32 MB: once
    /// the first full-screen picture has come and gone, every smaller picture and buffer of the driver lands in the heap,
    /// and the holes they leave are held until a trim.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (isUnavailable)
        {
            return;
        }

        try
        {
            _ = MallOpt(MapThresholdOption, LargeBlockBytes);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            isUnavailable = true;
        }
    }

    /// <summary>
    /// The driver frees its copies of textures and buffers as blocks of every size, and glibc keeps the holes between
    /// them for later, so the game would go on holding what nothing uses. Trimming takes milliseconds, so it runs on
    /// another thread.
    /// </summary>
    public static void GiveBackFreed()
    {
        if (!isUnavailable && Interlocked.Exchange(ref isTrimQueued, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Trim(), null);
        }
    }

    private static void Trim()
    {
        // Cleared before the trim, so that what is freed while it runs is given back by the next.
        Volatile.Write(ref isTrimQueued, 0);
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc, which has no such call.
            isUnavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
