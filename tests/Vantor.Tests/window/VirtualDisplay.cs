using System.Diagnostics;

namespace Vantor.Tests;

/// <summary>An X server of its own with a window manager, for tests of the real window. Without them the test fails.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    // The user id that nobody logs in as, on every Linux system.
    private const int OrdinaryUser = 65534;

    private readonly List<Process> started = [];
    private readonly string name = "";

    public VirtualDisplay(params string[] serverArguments)
    {
        Process server = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x1200x24", .. serverArguments]);
        name = ":" + server.StandardOutput.ReadLine();
        string ready = Path.Combine(Home, "ready");
        Start("openbox", ["--startup", $"touch {ready}"]);
        WaitUntil(() => File.Exists(ready), "the window manager");
    }

    /// <summary>Stands in for the user's home, so that the game's data folder is in here.</summary>
    public string Home { get; } = Directory.CreateTempSubdirectory("vantor-").FullName;

    public string DataFolder => Path.Combine(Home, "Vantor");

    public static string GameExecutable => Path.Combine(AppContext.BaseDirectory, "vantor");

    public static void WaitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), $"Waited in vain for {what}.");
            Thread.Sleep(50);
        }
    }

    /// <summary>Starts a program on this display, in a folder that holds nothing of the game's.</summary>
    public Process Start(string program, string[]? arguments = null, bool hasDisplay = true)
    {
        var start = new ProcessStartInfo(program, arguments ?? [])
        {
            WorkingDirectory = Home,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = hasDisplay ? name : null, ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = Home, ["LANG"] = "en_US.UTF-8" },
        };
        started.Add(Process.Start(start)!);
        return started[^1];
    }

    /// <summary>Waits for the game's window and gives it the seconds in which a player reads the notice on it.</summary>
    public Process OnTheNotice(Process game, out string window)
    {
        window = WaitForWindow();
        Thread.Sleep(TimeSpan.FromSeconds(4));
        Assert.False(game.HasExited, "The game ended on the notice by itself.");
        return game;
    }

    /// <summary>
    /// Starts a program as an ordinary user, for whom permissions hold as they do for a player. The superuser, whom no
    /// permission holds back, hands this display's home to a user without privileges and runs the program as that user.
    /// </summary>
    public Process StartAsOrdinaryUser(string program)
    {
        if (Environment.UserName != "root")
            return Start(program);
        string[] asUser = ["setpriv", $"--reuid={OrdinaryUser}", $"--regid={OrdinaryUser}", "--clear-groups"];
        bool MayRun(string executable) =>
            Run([.. asUser, "test", "-x", executable, "-a", "-r", Path.Combine(Path.GetDirectoryName(executable)!, "content")]) == 0;

        // A build in a folder of the superuser's own is copied to where that user may run it.
        string copy = Path.Combine(Home, "game");
        if (Directory.Exists(copy) || !MayRun(program))
        {
            if (!Directory.Exists(copy))
                Assert.Equal(0, Run("cp", "-a", Path.GetDirectoryName(program)!, copy));
            program = Path.Combine(copy, Path.GetFileName(program));
        }

        Assert.Equal(0, Run("chown", "-R", $"{OrdinaryUser}:{OrdinaryUser}", Home));
        Assert.True(MayRun(program), $"An ordinary user may not run {program} or read its content.");
        return Start(asUser[0], [.. asUser[1..], program]);
    }

    /// <summary>Runs xdotool and gives what it printed.</summary>
    public string Do(string command)
    {
        Process tool = Start("xdotool", command.Split(' '));
        string output = tool.StandardOutput.ReadToEnd().Trim();
        tool.WaitForExit();
        return output;
    }

    /// <summary>Waits for the window titled "Vantor", and gives it the focus.</summary>
    public string WaitForWindow()
    {
        string window = "";
        WaitUntil(() => (window = Do("search --onlyvisible --name ^Vantor$")) != "", "the window");
        WaitUntil(() => Do($"windowactivate {window} getactivewindow") == window, "the focus");
        return window;
    }

    /// <summary>Closes the active window as its close button would, and gives the exit code and what was complained of.</summary>
    /// <param name="log">What the game's errors are read into as they come, when a test watches them.</param>
    public (int ExitCode, string Errors) Close(Process game, GameLog? log = null)
    {
        // The window manager can miss the very first key, which makes the X server announce a new keyboard.
        WaitUntil(() => Do("key alt+F4") == "" && game.WaitForExit(TimeSpan.FromSeconds(2)), "the game to end");
        if (log is null)
            return (game.ExitCode, game.StandardError.ReadToEnd());

        // Without a time limit, this waits for the last of what the game wrote to be read.
        game.WaitForExit();
        return (game.ExitCode, log.Text);
    }

    public void Dispose()
    {
        foreach (Process process in Enumerable.Reverse(started))
        {
            // Asked politely, the X server removes its socket and its lock.
            if (!process.HasExited)
                Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();
            if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
                process.Kill();
            process.Dispose();
        }

        Directory.Delete(Home, recursive: true);
    }

    private static int Run(params string[] command)
    {
        using Process process = Process.Start(command[0], command[1..])!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
