using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Vantor.Content;
using Vantor.Desktop.Rendering;

namespace Vantor.Tools.Playtest;

/// <summary>
/// One launch of the real game on a manual clock, in the hands of a scripted player. The game keeps its managers in
/// statics, so there is one playthrough to a process or load context.
/// </summary>
public sealed partial class Playthrough : IDisposable
{
    public const float DefaultPatienceSeconds = 20;

    private readonly FakeTimeProvider clock;
    private readonly ConcurrentQueue<string> faults = [];
    private readonly string? ownedFolder;
    private readonly UnreadableFiles? unreadablePreferences;

    /// <summary>Makes the world and registers the content; no scene is loaded yet.</summary>
    public Playthrough(PlaythroughOptions options, Painter? painter = null)
    {
        ownedFolder = options.DataFolder is null ? Directory.CreateTempSubdirectory("vantor-").FullName : null;
        DataFolder = options.DataFolder ?? Directory.CreateDirectory(Path.Combine(ownedFolder!, options.DataSubfolder)).FullName;
        if (options.Settings is not null)
        {
            File.WriteAllText(Path.Combine(DataFolder, SettingsFile.FileName), options.Settings);
        }

        if (options.Preferences is not null)
        {
            string file = Path.Combine(DataFolder, PreferenceFile.FileName);
            File.WriteAllText(file, options.Preferences);
            File.WriteAllText(file + ".previous", options.PreviousPreferences ?? options.Preferences);
        }

        if (options.ArePreferencesUnreadable)
        {
            string file = Path.Combine(DataFolder, PreferenceFile.FileName);
            unreadablePreferences = new UnreadableFiles(file, file + ".previous");
        }

        clock = new FakeTimeProvider(options.StartTime);
        Log.Written += Record;
        World = new World(HostFor(options, painter));
        (options.IsDeveloperHost ? OpenCommand.RegisterContent : (Action)GameContent.Register)();
    }

    /// <summary>Raised after every frame, for scripts that watch the game while they play.</summary>
    public event Action? Stepped;

    /// <summary>Raised in each frame at the moment its picture is drawn, for scripts that check what the player sees.</summary>
    public event Action? Drawing;

    public World World { get; }

    public string DataFolder { get; }

    /// <summary>The warnings and handled errors that the game has logged.</summary>
    public ConcurrentQueue<string> Problems { get; } = [];

    public List<string> OpenedAddresses { get; } = [];

    public DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>When set, it is handed each frame to run, and can measure and draw it.</summary>
    public Action<Action>? RunFrame { get; set; }

    /// <summary>What <see cref="Snap"/> does; nothing without a window.</summary>
    public Action<string>? TakePicture { get; set; }

    /// <summary>Runs frames at the game's own rate. An exception inside the game ends the script.</summary>
    public Playthrough Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            StepBy(1f / App.TargetFrameRate);
        }

        return this;
    }

    /// <summary>Runs one frame of any length.</summary>
    public Playthrough StepBy(float seconds)
    {
        clock.Advance(TimeSpan.FromSeconds(seconds));
        if (RunFrame is null)
        {
            World.Step(seconds, Drawing);
        }
        else
        {
            RunFrame(() => World.Step(seconds, Drawing));
        }

        ThrowFaults();
        Stepped?.Invoke();
        return this;
    }

    /// <summary>Lets real time pass, whatever the time scale is.</summary>
    public Playthrough WaitSeconds(float seconds)
    {
        float end = Time.RealNow + seconds;
        TryWaitUntil(() => Time.RealNow >= end, float.PositiveInfinity);
        return this;
    }

    public Playthrough WaitUntil(Func<bool> condition, string what, float patienceSeconds = DefaultPatienceSeconds) =>
        TryWaitUntil(condition, patienceSeconds) ? this : throw Stuck($"Waited in vain for {what}");

    public bool TryWaitUntil(Func<bool> condition, float patienceSeconds)
    {
        float end = Time.RealNow + patienceSeconds;
        while (!condition())
        {
            if (Time.RealNow >= end)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>
    /// Waits for something that takes time on another thread, such as a web request, at the pace of a real frame.
    /// </summary>
    public Playthrough WaitInRealTimeUntil(Func<bool> condition, string what, float patienceSeconds = DefaultPatienceSeconds) =>
        WaitUntil(
            () =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(Time.RealDelta));
                return condition();
            },
            what,
            patienceSeconds);

    public Playthrough WaitForScene(string name) => WaitUntil(() => Stage.ActiveScene.Name == name, $"the scene {name}");

    /// <summary>Sets the device's clock forwards or back without any game time passing.</summary>
    public Playthrough MoveClock(TimeSpan by)
    {
        clock.AdjustTime(Now + by);
        return this;
    }

    /// <summary>Gives the game a screen of another size, as a window's border dragged does, and lets a frame pass.</summary>
    public Playthrough Resize(int width, int height)
    {
        World.Resize(width, height);
        return Step();
    }

    /// <summary>Minimises the window and comes back later.</summary>
    public Playthrough Minimise(TimeSpan away = default)
    {
        World.SetFocus(false);
        World.SetPaused(true);
        MoveClock(away);
        World.SetPaused(false);
        World.SetFocus(true);
        return Step();
    }

    /// <summary>Saves a picture of the screen under that name when there is a window.</summary>
    public Playthrough Snap(string name)
    {
        TakePicture?.Invoke(name);
        return this;
    }

    /// <summary>Closes the window as a player would.</summary>
    public void Quit()
    {
        World.Quit();
        ThrowFaults();
    }

    public void Dispose()
    {
        World.Dispose();
        unreadablePreferences?.Dispose();
        Log.Written -= Record;
        if (ownedFolder is not null)
        {
            Directory.Delete(ownedFolder, recursive: true);
        }
    }

    private Host HostFor(PlaythroughOptions options, Painter? painter) => new()
    {
        DataFolder = DataFolder,
        DamageOf = SaveDocument.DamageOf,
        WallClock = clock,
        Seed = options.Seed,
        SystemLocale = options.Locale,
        IsDeveloperHost = options.IsDeveloperHost,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
        OpenAddress = OpenedAddresses.Add,
        SendToBackground = () => MainThread.Post(() => World.SetPaused(true)),
        DrawNow = camera => painter?.DrawToTarget(camera),
    };

    private void Record(LogLevel level, string message)
    {
        if (level > LogLevel.Info)
        {
            (level == LogLevel.Fault ? faults : Problems).Enqueue(message);
        }
    }

    private void ThrowFaults()
    {
        if (!faults.IsEmpty)
        {
            string all = string.Join("\n\n", faults.Take(3));
            faults.Clear();
            throw new PlaythroughException(all);
        }
    }
}
