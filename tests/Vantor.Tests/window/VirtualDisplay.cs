using System.Buffers.Binary;
using System.Diagnostics;

namespace Vantor.Tests;

/// <summary>An X server of its own with a window manager, for tests of the real window. Without them the test fails.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    // The user id that nobody logs in as, on every Linux system.
    public const int OrdinaryUser = 65534;

    // Shares of a window's pixels. The start-up screen changes little more than its progress bar; the scene behind the
    // menus turns, so that most pixels change a little and few a lot, where a new screen changes many a lot at once.
    private const double StillShare = 0.002;
    private const double MovingShare = 0.2;
    private const double NewScreenShare = 0.1;
    private const double AnsweredShare = 0.25;
    private const int Contrast = 48;
    private const int Around = 100;
    private static readonly TimeSpan Apart = TimeSpan.FromSeconds(0.4);
    private static readonly TimeSpan StillFor = TimeSpan.FromSeconds(1.5);

    private readonly List<Process> started = [];
    private readonly string name = "";

    // The X server keeps its screen in a file in here, so that a test can look at the window without a tool of its own.
    private readonly string screenFolder = Directory.CreateTempSubdirectory("vantor-screen-").FullName;
    private readonly Dictionary<string, (int X, int Y, int Width, int Height)> places = [];

    public VirtualDisplay(params string[] serverArguments)
    {
        Process server = Start(
            "Xvfb", ["-displayfd", "1", "-screen", "0", "1600x1200x24", "-fbdir", screenFolder, .. serverArguments]);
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

    /// <summary>
    /// Waits for the game's window and for the notice on it. The notice comes with the first screen of the start-up,
    /// which then holds still, as the game waits for the player to read it.
    /// </summary>
    public Process OnTheNotice(Process game, out string window)
    {
        window = WaitForWindow();
        WaitForStill(window, "the notice");
        Assert.False(game.HasExited, "The game ended on the notice by itself.");
        return game;
    }

    /// <summary>
    /// Starts a program as an ordinary user, for whom permissions hold as they do for a player. The superuser, whom no
    /// permission holds back, hands this display's home to a user without privileges and runs the program as that user.
    /// </summary>
    /// <param name="under">A command that the program is started under, with the program and its user as its last arguments.</param>
    /// <param name="afterHandOver">Runs once the home is that user's, before the program starts: to give some of it back.</param>
    /// <param name="withDefaultSignals">
    /// Starts the program with every signal as the system leaves it by default, whatever this test run inherited: a run
    /// started in the background, or under a command that outlives its terminal, ignores an interrupt or a hang-up, and so
    /// would the program.
    /// </param>
    public Process StartAsOrdinaryUser(
        string program, string[]? under = null, Action? afterHandOver = null, bool withDefaultSignals = false)
    {
        under = withDefaultSignals ? ["env", "--default-signal", .. under ?? []] : under ?? [];
        if (Environment.UserName != "root")
            return under.Length == 0 ? Start(program) : Start(under[0], [.. under[1..], program]);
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
        afterHandOver?.Invoke();
        string[] command = [.. under, .. asUser, program];
        return Start(command[0], command[1..]);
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
        Directory.Delete(screenFolder, recursive: true);
    }

    /// <summary>What the window shows now, one colour a pixel, row by row from the top.</summary>
    public uint[] Look(string window)
    {
        if (!places.TryGetValue(window, out var place))
        {
            var geometry = Do($"getwindowgeometry --shell {window}").Split('\n')
                .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            places[window] = place = (geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        }

        // The file is the screen in the X server's dump format: a header of big-endian words, a colour map, the rows.
        using var screen = new FileStream(
            Path.Combine(screenFolder, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        byte[] header = new byte[100];
        screen.ReadExactly(header);
        uint Word(int index) => BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(index * 4));
        long rows = Word(0) + Word(19) * 12;
        long bytesPerRow = Word(12);
        var pixels = new uint[place.Width * place.Height];
        var row = new byte[place.Width * 4];
        for (int y = 0; y < place.Height; y++)
        {
            screen.Position = rows + (place.Y + y) * bytesPerRow + place.X * 4L;
            screen.ReadExactly(row);
            for (int x = 0; x < place.Width; x++)
                pixels[y * place.Width + x] = BitConverter.ToUInt32(row, x * 4) & 0xFFFFFF;
        }

        return pixels;
    }

    /// <summary>
    /// Moves the pointer to a place in the window and clicks there, once the place holds still under the pointer. Gives
    /// what the window showed at the click, for <see cref="WaitForNewScreen"/>.
    /// </summary>
    public Shown Click(string window, float x, float y)
    {
        var place = new Point((int)MathF.Round(x), (int)MathF.Round(y));
        Do($"mousemove --window {window} {place.X} {place.Y}");

        // The pointer is drawn into the screen, and a button may light up under it, so the picture is taken after that.
        uint[] last = Look(window);
        WaitUntil(
            () =>
            {
                Thread.Sleep(Apart);
                uint[] now = Look(window);
                bool isStill = ChangedShare(window, last, now, Contrast, place) <= StillShare * 10;
                last = now;
                return isStill;
            },
            $"the place of the click at {place.X}, {place.Y} to hold still");
        Do("click 1");
        return new(last, place);
    }

    /// <summary>What the window showed when it was clicked, and where.</summary>
    public sealed record Shown(uint[] Picture, Point Place);

    /// <summary>A place in the window, in pixels from its top left corner.</summary>
    public readonly record struct Point(int X, int Y);

    /// <summary>
    /// Waits until the window has been painted and holds still, as the start-up screen and the notices over it do.
    /// </summary>
    public void WaitForStill(string window, string what)
    {
        uint[] last = Look(window);
        var still = Stopwatch.StartNew();
        WaitUntil(
            () =>
            {
                uint[] now = Look(window);
                if (ChangedShare(window, last, now) > StillShare || BlackShare(now) > 0.5)
                    still.Restart();
                last = now;
                return still.Elapsed >= StillFor;
            },
            what);
    }

    /// <summary>
    /// Waits until the window shows the hub's or a race's scene, which moves all the time, where the start-up screen
    /// holds still: most of the pixels differ from one look to the next, a few times in a row.
    /// </summary>
    public void WaitForMotion(string window, string what)
    {
        uint[] last = Look(window);
        int moving = 0;
        WaitUntil(
            () =>
            {
                Thread.Sleep(Apart);
                uint[] now = Look(window);
                moving = ChangedShare(window, last, now) > MovingShare ? moving + 1 : 0;
                last = now;
                return moving >= 3;
            },
            what);
    }

    /// <summary>
    /// Waits until the window answers a click: more of it changes at once, and more strongly, than the moving scene
    /// behind the menus changes in the same time, or much changes around the place clicked, as where a button opens
    /// something beside it. Gives when the answer was seen.
    /// </summary>
    public DateTime WaitForNewScreen(string window, Shown clicked, string what)
    {
        var looks = new Queue<(DateTime Taken, uint[] Picture)>([(DateTime.UtcNow, clicked.Picture)]);
        WaitUntil(
            () =>
            {
                (DateTime taken, uint[] now) = (DateTime.UtcNow, Look(window));
                while (looks.Count > 1 && taken - looks.ElementAt(1).Taken >= Apart)
                    looks.Dequeue();
                looks.Enqueue((taken, now));
                return ChangedShare(window, looks.Peek().Picture, now, Contrast) > NewScreenShare
                    || ChangedShare(window, clicked.Picture, now, Contrast, clicked.Place) > AnsweredShare;
            },
            what);
        return DateTime.UtcNow;
    }

    /// <summary>Waits until a screen has come in: for a while, no more of it changes than the moving scene does.</summary>
    public void WaitForSettled(string window, string what)
    {
        uint[] last = Look(window);
        var settled = Stopwatch.StartNew();
        WaitUntil(
            () =>
            {
                Thread.Sleep(Apart);
                uint[] now = Look(window);
                if (ChangedShare(window, last, now, Contrast) > NewScreenShare)
                    settled.Restart();
                last = now;
                return settled.Elapsed >= StillFor;
            },
            what);
    }

    /// <summary>
    /// The share of the pixels that differ between two pictures of the same window, by more than the contrast: of them
    /// all, or of those around a place.
    /// </summary>
    private double ChangedShare(string window, uint[] one, uint[] other, int contrast = 0, Point? around = null)
    {
        int width = places[window].Width;
        int height = one.Length / width;
        (int left, int top, int right, int bottom) = around is { } place
            ? (Math.Max(place.X - Around, 0), Math.Max(place.Y - Around, 0),
                Math.Min(place.X + Around, width), Math.Min(place.Y + Around, height))
            : (0, 0, width, height);
        int changed = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int pixel = y * width + left; pixel < y * width + right; pixel++)
                changed += Differ(one[pixel], other[pixel], contrast) ? 1 : 0;
        }

        return (double)changed / ((right - left) * (bottom - top));
    }

    private static bool Differ(uint one, uint other, int contrast) => one != other
        && (Math.Abs((int)(one & 0xFF) - (int)(other & 0xFF)) > contrast
            || Math.Abs((int)((one >> 8) & 0xFF) - (int)((other >> 8) & 0xFF)) > contrast
            || Math.Abs((int)(one >> 16) - (int)(other >> 16)) > contrast);

    private static double BlackShare(uint[] picture) => (double)picture.Count(pixel => pixel == 0) / picture.Length;

    private static int Run(params string[] command)
    {
        using Process process = Process.Start(command[0], command[1..])!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
