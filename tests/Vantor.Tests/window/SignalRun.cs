using System.Diagnostics;

namespace Vantor.Tests;

/// <summary>
/// The conditions that a signal test puts a game with a claimed prize under, before or while it ends the game: a data
/// folder that takes nothing more, a limit on the size of its files, a minimised window, the quit question or a notice.
/// </summary>
internal abstract class SignalRun<TRun>(VirtualDisplay display, ClaimedPrize game)
    where TRun : SignalRun<TRun>
{
    private bool isReadOnly;

    protected VirtualDisplay Display => display;

    protected ClaimedPrize Game => game;

    private TRun This => (TRun)this;

    /// <summary>Lets the game write nothing more into its data folder, which it owns, as a full disk would.</summary>
    public TRun ReadOnly()
    {
        Assert.Equal(0, Execute("chmod", "a-w", display.DataFolder));
        isReadOnly = true;
        return This;
    }

    /// <summary>
    /// Lets the game write no file larger than a kilobyte, which its career is, as its own user may limit it; the superuser
    /// may not always.
    /// </summary>
    public TRun LimitFileSize()
    {
        Assert.True(new FileInfo(Path.Combine(display.DataFolder, PreferenceFile.FileName)).Length > 1024);
        string[] limit = ["prlimit", $"--pid={game.Game.Id}", "--fsize=1024:1024"];
        string[] command = Environment.UserName == "root"
            ? ["setpriv", $"--reuid={VirtualDisplay.OrdinaryUser}", $"--regid={VirtualDisplay.OrdinaryUser}", "--clear-groups", .. limit]
            : limit;
        Assert.Equal(0, Execute(command[0], command[1..]));
        return This;
    }

    public void Restore()
    {
        if (isReadOnly)
            Assert.Equal(0, Execute("chmod", "u+w", display.DataFolder));
    }

    public TRun Minimise()
    {
        display.Do($"windowminimize --sync {game.Window}");
        return This;
    }

    /// <summary>Puts the quit question up with the back key, as the hub asks it.</summary>
    public TRun AskToQuit()
    {
        display.WaitForSettled(game.Window, "the claim to settle");
        display.Do("key Escape");
        display.WaitForSettled(game.Window, "the quit question");
        return This;
    }

    /// <summary>Waits until the game holds its data folder, which it takes before its window.</summary>
    public TRun WaitForLock()
    {
        VirtualDisplay.WaitUntil(
            () => game.IsAlive && File.Exists(Path.Combine(display.DataFolder, FolderLock.FileName)), "the lock");
        return This;
    }

    public TRun WaitForWindow()
    {
        game.WaitForWindow();
        return This;
    }

    public TRun OnTheNotice()
    {
        display.OnTheNotice(game.Game, out _);
        return This;
    }

    protected static int Execute(string program, params string[] arguments)
    {
        using Process process = Process.Start(program, arguments);
        process.WaitForExit();
        return process.ExitCode;
    }
}
