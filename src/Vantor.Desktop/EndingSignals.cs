using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// The signals by which the system or a terminal asks a program to end, and those that would end it by default though
/// the game never asks for them. Each closes the game as the window's button does, so that it saves first, instead of
/// ending the process.
/// </summary>
public sealed class EndingSignals
{
    /// <summary>
    /// A closed terminal or a logout hangs up, Ctrl+C interrupts, Ctrl+\ quits, a shutdown or kill terminates, a used up
    /// limit of CPU time or a failing power supply warns before the end; the rest are timers and notices of others'.
    /// </summary>
    public static readonly IReadOnlyList<PosixSignal> All =
    [
        PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGQUIT, PosixSignal.SIGTERM,
        .. Numbered(linux: [24, 30, 10, 12, 14, 26, 27, 29, 16], macOS: [24, 30, 31, 14, 26, 27, 23]),
    ];

    /// <summary>
    /// A file written past the system's limit on its size: the write fails as on a full disk, and is told as a failed
    /// save, instead of ending the game in the middle of it.
    /// </summary>
    public static readonly IReadOnlyList<PosixSignal> Withstood = Numbered(linux: [25], macOS: [25]);

    private static EndingSignals? taken;

    private readonly Lock asking = new();
    private readonly PosixSignalRegistration[] registrations;
    private World? world;
    private bool isAsked;

    private EndingSignals() => registrations =
    [
        .. All.Select(signal => PosixSignalRegistration.Create(signal, Ask)),
        .. Withstood.Select(signal => PosixSignalRegistration.Create(signal, context => context.Cancel = true)),
    ];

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

    private static PosixSignal[] Numbered(int[] linux, int[] macOS) =>
        [.. (OperatingSystem.IsLinux() ? linux : OperatingSystem.IsMacOS() ? macOS : []).Select(number => (PosixSignal)number)];

    // A second signal while the game closes asks for what is already under way.
    private void Ask(PosixSignalContext context)
    {
        context.Cancel = true;
        using var _ = asking.EnterScope();
        isAsked = true;
        world?.RequestQuit();
    }
}
