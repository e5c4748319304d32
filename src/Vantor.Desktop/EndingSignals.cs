using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// The signals by which the system or a terminal asks a program to end. Until disposed, each closes the game as the
/// window's button does, so that it saves first, instead of ending the process.
/// </summary>
public sealed class EndingSignals : IDisposable
{
    /// <summary>A closed terminal or a logout hangs up, Ctrl+C interrupts, Ctrl+\ quits, and a shutdown or kill terminates.</summary>
    public static readonly IReadOnlyList<PosixSignal> All =
        [PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGQUIT, PosixSignal.SIGTERM];

    private readonly Lock asking = new();
    private readonly PosixSignalRegistration[] registrations;
    private World? world;
    private bool isAsked;

    /// <summary>Taken before the world exists and kept after it has gone, so that no signal ends a start or a close halfway.</summary>
    internal EndingSignals() => registrations = [.. All.Select(signal => PosixSignalRegistration.Create(signal, Ask))];

    /// <summary>The world that the signals close. One that came before it closes it at once.</summary>
    internal void Close(World world)
    {
        using var _ = asking.EnterScope();
        this.world = world;
        if (isAsked)
            world.RequestQuit();
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    // A second signal while the game closes asks for what is already under way.
    private void Ask(PosixSignalContext context)
    {
        context.Cancel = true;
        using var _ = asking.EnterScope();
        isAsked = true;
        world?.RequestQuit();
    }
}
