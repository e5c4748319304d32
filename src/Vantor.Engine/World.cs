/*
 * Holds the systems of one run and steps them in a fixed order. The constructor makes the new
 * world the current one, through which code such as the Tween constructor finds its runner, and
 * then resets the shared clock, random numbers, screen and preferences. Step first takes in time,
 * input, posted actions and scene loads, then runs game logic, drawing and clean-up. Pause, focus
 * and quit reach the components through Report, which also flushes the preferences.
 */
using System.Collections.Concurrent;

namespace Vantor.Engine;

/// <summary>One run of the game, stepped frame by frame by a host. The static faces of the engine all lead here.</summary>
public sealed class World : IDisposable
{
    /// <summary>
    /// The newest world constructed, or null once that one is disposed.
    /// </summary>
    private static World? current;

    public World(Host host)
    {
        current = this;
        Host = host;
        Time.Reset();
        Clock.Source = host.WallClock;
        Rng.Seed(host.Seed);
        Resize(host.ScreenWidth, host.ScreenHeight);
        Preferences.Store = new PreferenceStore(new PreferenceFile(host.DataFolder, host.FolderLock, host.DamageOf));
        Scenes = new SceneDirector();
    }

    internal static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => current is not null;

    internal Host Host { get; }

    public InputQueue Input { get; } = new();

    public Mixer Mixer { get; } = new();

    public bool IsQuitRequested { get; private set; }

    public int ExitCode { get; private set; }

    public bool IsPaused { get; private set; }

    private bool HasFocus { get; set; } = true;

    internal SceneDirector Scenes { get; }

    internal ComponentSchedule Components { get; } = new();

    internal DelayedCalls Calls { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal ActiveSet<Renderer> Renderers { get; } = new();

    internal ActiveSet<Camera> Cameras { get; } = new();

    internal ActiveSet<BoxCollider> Colliders { get; } = new();

    internal ActiveSet<Bodies.Body2D> Bodies { get; } = new();

    internal ConcurrentQueue<Action> Posted { get; } = new();

    /// <summary>
    /// Starts as the constructing thread and is set again by each Step, so it follows a host that
    /// steps from another thread.
    /// </summary>
    internal int ThreadId { get; private set; } = Environment.CurrentManagedThreadId;

    /// <summary>Runs one frame. A host that has fallen behind leaves out <paramref name="draw"/> for some.</summary>
    public void Step(float seconds, Action? draw = null)
    {
        ThreadId = Environment.CurrentManagedThreadId;
        Time.Advance(seconds);
        Input.BeginFrame();
        RunPosted();
        Scenes.AdvanceLoads();
        Components.RunStarts();
        // Runs as often as the time gathered allows: not at all in some frames, several times in
        // others.
        while (Time.TakeFixedStep())
        {
            Components.FixedUpdates.Run();
        }

        Components.Updates.Run();
        Calls.RunDue();
        Routines.Resume();
        // Comes after updates, calls and routines, so a tween made by any of them already advances
        // in this frame.
        Tweens.Advance();
        // Runs again for components added since the first call, so that they have started before
        // animations and late updates.
        Components.RunStarts();
        Components.Animations.Run();
        Components.LateUpdates.Run();
        draw?.Invoke();
        Routines.ResumeAtEndOfFrame();
        // Waits until drawing and the end-of-frame routines are done, since they may still use
        // what is to be destroyed.
        Scenes.DestroyDoomed();
        Mixer.EndFrame(seconds);
    }

    public void Resize(int width, int height) => (Screen.Width, Screen.Height) = (width, height);

    public void SetPaused(bool paused)
    {
        // Repeated calls with the same value report nothing. Step does not read the flag.
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Report(component => component.ReportPause(paused));
        }
    }

    public void SetFocus(bool focused)
    {
        if (focused != HasFocus)
        {
            HasFocus = focused;
            // Happens on gaining as well as losing focus, and before components hear of it.
            Input.ReleaseAll();
            Report(component => component.ReportFocus(focused));
        }
    }

    /// <summary>
    /// The highest code wins: a request with 3 and then one with 0 leaves 3. As the code starts at
    /// 0, a negative one has no effect.
    /// </summary>
    public void RequestQuit(int exitCode = 0) => (IsQuitRequested, ExitCode) = (true, Math.Max(ExitCode, exitCode));

    /// <summary>Tells the game that it is about to end, and waits until what it saved is on disk.</summary>
    public void Quit()
    {
        // Report has to come first: it flushes what the components saved while quitting, and the
        // next line waits for those writes.
        Report(component => component.ReportQuit());
        Preferences.Store.WaitForWrites();
    }

    /// <summary>
    /// Ends the run without telling the game, as a killed process would; <see cref="Quit"/> comes first otherwise.
    /// </summary>
    public void Dispose()
    {
        Preferences.Store.WaitForWrites();
        // Disposing an older world after a newer one was made must not end the newer one or clear
        // its resources.
        if (current == this)
        {
            current = null;
            Resources.Clear();
        }
    }

    private void Report(Action<Component> report)
    {
        foreach (Component component in Scenes.ActiveComponents())
        {
            // An earlier component's handler may have destroyed this one during the same loop.
            if (!component.IsDestroyed)
            {
                Log.Guard(component, report);
            }
        }

        Preferences.Flush();
    }

    private void RunPosted()
    {
        // The count is taken once, so an action that posts another leaves it for the next frame
        // instead of keeping this one from ending.
        for (int count = Posted.Count; count > 0 && Posted.TryDequeue(out Action? action); count--)
        {
            Log.Guard(action, static posted => posted());
        }
    }
}
