using System.Runtime.InteropServices;
using Vantor.Desktop.Rendering;

namespace Vantor.Tests;

public sealed class SystemMemoryTests
{
    private const int BlockBytes = 1 << 20;
    private const int Blocks = 48;

    private static readonly byte[] Ones = [.. Enumerable.Repeat((byte)1, BlockBytes)];

    /// <summary>
    /// Once a full-screen picture has come and gone, the driver's smaller blocks that are freed must go back to the system
    /// at once, not stay in the C library's heap between blocks still in use.
    /// </summary>
    [Fact]
    public void Blocks_freed_after_a_full_screen_one_came_and_went_go_back_to_the_system()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        SystemMemory.MapLargeBlocksApart();
        Marshal.FreeHGlobal(Touched(16 * BlockBytes));
        var blocks = new nint[Blocks];
        var between = new nint[Blocks];
        for (int i = 0; i < Blocks; i++)
        {
            blocks[i] = Touched(BlockBytes);
            between[i] = Touched(48 * 1024);
        }

        long held = ResidentBytes();
        Array.ForEach(blocks, Marshal.FreeHGlobal);
        long givenBack = held - ResidentBytes();
        Array.ForEach(between, Marshal.FreeHGlobal);

        Assert.True(givenBack > Blocks * BlockBytes / 2, $"Of {Blocks} MiB freed, {givenBack >> 20} MiB went back to the system");
    }

    /// <summary>Every sweep and every drop of discarded copies asks for a trim; they must not pile up on the thread pool.</summary>
    [Fact]
    public void Trims_asked_for_from_many_threads_at_once_do_not_pile_up()
    {
        long pendingBefore = ThreadPool.PendingWorkItemCount;
        Thread[] threads = [.. Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < 2000; i++)
            {
                SystemMemory.GiveBackFreed();
            }
        }))];
        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());

        long pending = ThreadPool.PendingWorkItemCount - pendingBefore;
        Assert.True(pending < 100, $"{pending} trims wait on the thread pool after 16000 were asked for");
    }

    /// <summary>A block from the C library, written to so that it is resident.</summary>
    private static nint Touched(int bytes)
    {
        nint block = Marshal.AllocHGlobal(bytes);
        for (int at = 0; at < bytes; at += BlockBytes)
        {
            Marshal.Copy(Ones, 0, block + at, Math.Min(BlockBytes, bytes - at));
        }

        return block;
    }

    private static long ResidentBytes() =>
        long.Parse(File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
}
