using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Vantor.Tests;

/// <summary>
/// A terminal of the test's own that a game is started from, as a player starts it from a terminal window. Closing it
/// hangs it up, as closing that window does: the game is told by a signal, and what it writes after that fails.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class Terminal : IDisposable
{
    private const int ReadWrite = 0x2;
    private const int NotControlling = 0x100;
    private const int CloseOnExec = 0x80000;

    private int master;

    public Terminal()
    {
        master = Open("/dev/ptmx", ReadWrite | NotControlling | CloseOnExec);
        Assert.True(master >= 0 && GrantPt(master) == 0 && UnlockPt(master) == 0, $"No terminal: {Marshal.GetLastPInvokeError()}");
        var name = new byte[128];
        Assert.Equal(0, PtsName(master, name, name.Length));
        Device = Encoding.ASCII.GetString(name, 0, Array.IndexOf(name, (byte)0));
    }

    public string Device { get; }

    /// <summary>
    /// Starts a program as the leader of a group of its own, whose controlling terminal this is, with its input and
    /// output on it.
    /// </summary>
    public string[] Under => ["sh", "-c", "exec setsid -c \"$@\" <\"$0\" >\"$0\" 2>&1", Device];

    /// <summary>Holds its output still, as Ctrl+S does: what the program writes to it waits until it goes on.</summary>
    public void HoldStill() => Assert.Equal(1, Write(master, [0x13], 1));

    /// <summary>Closes the terminal, as its window is closed.</summary>
    public void HangUp()
    {
        if (master >= 0)
            Assert.Equal(0, Close(master));
        master = -1;
    }

    public void Dispose() => HangUp();

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "grantpt", SetLastError = true)]
    private static extern int GrantPt(int descriptor);

    [DllImport("libc", EntryPoint = "unlockpt", SetLastError = true)]
    private static extern int UnlockPt(int descriptor);

    [DllImport("libc", EntryPoint = "ptsname_r")]
    private static extern int PtsName(int descriptor, [Out] byte[] name, nint length);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint Write(int descriptor, byte[] bytes, nint count);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
