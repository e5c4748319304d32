using System.Runtime.InteropServices;

namespace Vantor.Desktop.Rendering;

/// <summary>Hands freed memory back to the system, where the C library would hold on to it.</summary>
internal static partial class SystemMemory
{
    private static bool isUnavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// The driver frees its copies of textures and buffers as blocks of every size, and glibc keeps the holes between
    /// them for later, so the game would go on holding what nothing uses. Trimming takes milliseconds, so it runs on
    /// another thread.
    /// </summary>
    public static void GiveBackFreed()
    {
        if (!isUnavailable)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Trim(), null);
        }
    }

    private static void Trim()
    {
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
