using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// The signals by which the system or a terminal asks a program to end, and those that would end it by default though
/// the game never asks for them. Each closes the game as the window's button does, so that it saves first, instead of
/// ending the process.
/// </summary>
public sealed partial class EndingSignals
{
    /// <summary>
    /// A closed terminal or a logout hangs up, Ctrl+C interrupts, Ctrl+\ quits, a shutdown or kill terminates; on Linux,
    /// every other signal whose default would end the game too, the real-time ones among them, but those that the runtime
    /// and the C library keep for themselves.
    /// </summary>
    public static readonly IReadOnlyList<PosixSignal> All =
    [
        PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGQUIT, PosixSignal.SIGTERM,
        .. OperatingSystem.IsLinux() ? OthersOnLinux() : OperatingSystem.IsMacOS() ? Numbered([24, 30, 31, 14, 26, 27, 23]) : [],
    ];

    /// <summary>
    /// A file written past the system's limit on its size: the write fails as on a full disk, and is told as a failed
    /// save, instead of ending the game in the middle of it.
    /// </summary>
    public static readonly IReadOnlyList<PosixSignal> Withstood = Numbered([FileSizeLimit]);

    // The same number on Linux and macOS.
    private const int FileSizeLimit = 25;

    // Linux's numbers, the same on x64 and arm64: the kernel's real-time signals run from 32 to 64.
    private const int FirstRealTime = 32;
    private const int LastRealTime = 64;

    // The C library keeps 32 and 33, or 32 to 34, and the runtime takes the next.
    private const int MostKeptRealTime = 35;

    // A set of signals in glibc's size, the largest of the C libraries', and how each system asks to unblock one.
    private const int SignalSetBytes = 128;
    private const int UnblockOnLinux = 1;
    private const int UnblockOnMacOS = 2;

    // The named signals, whose values in the enumeration are not the system's numbers.
    private static readonly Dictionary<PosixSignal, int> Named = new()
    {
        [PosixSignal.SIGHUP] = 1,
        [PosixSignal.SIGINT] = 2,
        [PosixSignal.SIGQUIT] = 3,
        [PosixSignal.SIGTERM] = 15,
    };

    private static EndingSignals? taken;

    private readonly Lock asking = new();
    private readonly PosixSignalRegistration[] registrations;
    private World? world;
    private bool isAsked;

    private EndingSignals()
    {
        registrations =
        [
            .. All.Select(signal => PosixSignalRegistration.Create(signal, Ask)),
            .. Withstood.Select(signal => PosixSignalRegistration.Create(signal, context => context.Cancel = true)),
        ];
        LetThrough(All);
    }

    /// <summary>
    /// Taken before the world exists and kept for as long as the process runs, so that no signal ends a start, a close,
    /// or the end of the process after it, halfway.
    /// </summary>
    internal static EndingSignals Take() => taken ??= new();

    /// <summary>
    /// The world that the signals close, or none once it has closed. A signal that came before it closes it at once.
    /// </summary>
    internal void Close(World? world)
    {
        using var _ = asking.EnterScope();
        this.world = world;
        if (world is null)
            isAsked = false;
        else if (isAsked)
            world.RequestQuit();
    }

    private static PosixSignal[] Numbered(int[] numbers) =>
        [.. (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? numbers : []).Select(number => (PosixSignal)number)];

    /// <summary>
    /// From 1 to the last real-time signal, each whose default ends a process. The C library keeps the first real-time
    /// numbers, below the lowest that it hands out, for its threads (a cancel, and a change of user across all of
    /// them), and refuses a handler there. The runtime takes the lowest that it hands out to interrupt a thread where it
    /// runs, so that the collector or the debugger can stop it: a handler of ours would come between, so the game's
    /// real-time signals begin above it.
    /// </summary>
    private static PosixSignal[] OthersOnLinux()
    {
        (int lowestRealTime, int highestRealTime) = RealTimeRange();
        var signals = new List<PosixSignal>();
        for (int number = 1; number <= highestRealTime; number++)
        {
            bool isKept = IsRuntimesOnLinux(number) || (number >= FirstRealTime && number <= lowestRealTime);
            if (!isKept && !IsNamedOnLinux(number) && !LeavesRunningOnLinux(number) && number != FileSizeLimit)
                signals.Add((PosixSignal)number);
        }

        return [.. signals];
    }

    // Hang-up, interrupt, quit and terminate, which go by their names.
    private static bool IsNamedOnLinux(int number) => number is 1 or 2 or 3 or 15;

    // A child's end, urgent data and a resized terminal are ignored, continue resumes, and the stops stop the game. Kill
    // can't be caught, nor can stop.
    private static bool LeavesRunningOnLinux(int number) => number is 9 or 17 or 18 or 19 or 20 or 21 or 22 or 23 or 28;

    // An illegal instruction, a breakpoint, a bus error, an arithmetic fault and a bad address become the runtime's
    // exceptions, an abort its crash report, and a broken pipe it ignores, so that a write to a closed one fails instead.
    private static bool IsRuntimesOnLinux(int number) => number is 4 or 5 or 6 or 7 or 8 or 11 or 13;

    /// <summary>The real-time signals that the C library hands out; glibc's and musl's both say.</summary>
    private static (int Lowest, int Highest) RealTimeRange()
    {
        try
        {
            return (LowestRealTime(), HighestRealTime());
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library that doesn't say: the most that any keeps, and the kernel's last.
            return (MostKeptRealTime, LastRealTime);
        }
    }

    /// <summary>
    /// Unblocks the signals on the thread that takes them, which the game's own threads inherit. A launcher's mask
    /// outlives its exec: a signal that it left blocked would wait unseen until a shutdown killed the game with nothing
    /// saved. One that it ignores stays ignored, as a game started to outlive its terminal asks, and the runtime leaves
    /// it so. A signal that waited comes once its handler is in place, so that it closes the game as any other does.
    /// </summary>
    private static void LetThrough(IReadOnlyList<PosixSignal> signals)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        Span<byte> set = stackalloc byte[SignalSetBytes];
        _ = EmptySet(ref set[0]);
        foreach (PosixSignal signal in signals)
            _ = AddToSet(ref set[0], Named.TryGetValue(signal, out int number) ? number : (int)signal);
        int error = SetThreadMask(OperatingSystem.IsLinux() ? UnblockOnLinux : UnblockOnMacOS, ref set[0], 0);
        if (error != 0)
            Log.Warning($"The ending signals could not be unblocked: error {error}.");
    }

    // A second signal while the game closes asks for what is already under way.
    private void Ask(PosixSignalContext context)
    {
        context.Cancel = true;
        using var _ = asking.EnterScope();
        isAsked = true;
        world?.RequestQuit();
    }

    [LibraryImport("libc", EntryPoint = "sigemptyset")]
    private static partial int EmptySet(ref byte set);

    [LibraryImport("libc", EntryPoint = "sigaddset")]
    private static partial int AddToSet(ref byte set, int signal);

    [LibraryImport("libc", EntryPoint = "pthread_sigmask")]
    private static partial int SetThreadMask(int how, ref byte set, nint old);

    [LibraryImport("libc", EntryPoint = "__libc_current_sigrtmin")]
    private static partial int LowestRealTime();

    [LibraryImport("libc", EntryPoint = "__libc_current_sigrtmax")]
    private static partial int HighestRealTime();
}
