using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>The signals by which the system or a terminal asks a program to end. Each closes the game as the window's button does, so that it saves first.</summary>
public static class EndingSignals
{
    /// <summary>A closed terminal or a logout hangs up, Ctrl+C interrupts, Ctrl+\ quits, and a shutdown or kill terminates.</summary>
    public static readonly IReadOnlyList<PosixSignal> All =
        [PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGQUIT, PosixSignal.SIGTERM];

    /// <summary>
    /// Until disposed, every ending signal asks the world to quit instead of ending the process. Kept past the closing
    /// save, so that a second signal while the game closes is answered in the same way and cuts no save short.
    /// </summary>
    internal static IDisposable CloseOn(World world) => new Registrations([
        .. All.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            world.RequestQuit();
        })),
    ]);

    private sealed class Registrations(PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
    }
}
