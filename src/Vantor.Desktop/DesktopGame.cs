/*
 * Sets up what the game needs from the desktop, then repeats waiting, input, steps and presenting
 * until the world is asked to quit. The order of set-up matters: logging and signals come first,
 * then the folder's lock, the window, the painter, the world and the sound. They are disposed in
 * reverse, so the lock is held until the world is gone. A StartUpException becomes a line on the
 * error stream and exit code 1.
 */
using Vantor.Desktop.Rendering;
using Vantor.Desktop.Windowing;

namespace Vantor.Desktop;

/// <summary>Runs a world in a window, in real time, until it is closed.</summary>
public static class DesktopGame
{
    /// <param name="dataFolder">Where the saves and settings are.</param>
    /// <param name="isDeveloperHost">Whether the game may take this host for an editor.</param>
    /// <param name="start">Registers the content and loads the first scene.</param>
    /// <returns>The process's exit code.</returns>
    public static int Run(string dataFolder, bool isDeveloperHost, Action start)
    {
        using var errors = new ErrorStream();
        // Subscribed before the folder is locked, because a lock that fails is reported through
        // the log.
        Log.Written += (level, message) => Print(errors, level, message, isDeveloperHost);
        EndingSignals signals = EndingSignals.Take();
        try
        {
            using FolderLock folderLock = DataFolder.Lock(dataFolder);
            MemoryLog? memoryLog = MemoryLog.FromEnvironment(errors);
            _ = Task.Run(SvgArt.WarmUp);
            using var window = new GameWindow();
            using var painter = new Painter(window.Graphics, bestQuality: false);
            using var world = new World(
                HostFor(window, painter, dataFolder) with { IsDeveloperHost = isDeveloperHost, FolderLock = folderLock });
            using SoundDevice? sound = SoundDevice.TryOpen(world.Mixer);
            // A signal that came during set-up was only remembered; here it asks the new world to
            // quit, and the loop then ends before its first frame.
            signals.Close(world);
            start();
            Loop(world, window, painter, sound, memoryLog);
            world.Quit();
            return world.ExitCode;
        }
        catch (StartUpException exception)
        {
            errors.WriteLine(exception.Message);
            return 1;
        }
        finally
        {
            // Runs after the world's disposal, on failure too, so that a later signal doesn't
            // reach a world that is gone.
            signals.Close(null);
        }
    }

    private static Host HostFor(GameWindow window, Painter painter, string dataFolder) => new()
    {
        DataFolder = dataFolder,
        DamageOf = Game.Profile.SaveDocument.DamageOf,
        WallClock = TimeProvider.System,
        Seed = Random.Shared.Next(),
        SystemLocale = SystemServices.Locale,
        ScreenWidth = window.Picture.Width,
        ScreenHeight = window.Picture.Height,
        SendToBackground = window.Minimise,
        OpenAddress = SystemServices.Open,
        DrawNow = painter.DrawToTarget,
    };

    private static void Loop(World world, GameWindow window, Painter painter, SoundDevice? sound, MemoryLog? memoryLog)
    {
        var events = new EventPump(window, world);
        var pacer = new FramePacer();
        Action draw = () => painter.DrawFrame(window.Picture);
        while (!world.IsQuitRequested)
        {
            pacer.WaitForNextFrame();
            events.Pump();
            sound?.SetPaused(world.IsPaused);
            if (world.IsPaused)
            {
                // Blocks instead of spinning while paused. The pacer restarts afterwards, so that
                // the time spent waiting isn't made up in steps.
                events.WaitForEvent();
                pacer.Restart();
                continue;
            }

            (int frames, float seconds) = pacer.TakeFrames();
            // One pass may owe several steps, but only the last draws: of three, the first two get
            // null. Each step first gets the input up to its own end, and a quit skips the rest,
            // the drawing included.
            for (int frame = 1; frame <= frames && !world.IsQuitRequested; frame++)
            {
                events.DeliverInput(pacer.EndOf(frame));
                world.Step(seconds, frame == frames ? draw : null);
            }

            window.Present(world.Input.IsTyping);
            memoryLog?.WriteIfDue(painter);
        }
    }

    private static void Print(ErrorStream errors, LogLevel level, string message, bool isDeveloperHost)
    {
        // Messages up to Info reach the stream only on a developer's host.
        if (level > LogLevel.Info || isDeveloperHost)
        {
            errors.WriteLine(message);
        }
    }
}
