/*
 * Turns engine callbacks on one component into static events, so listeners need no reference to
 * it. Create must run before any report can arrive. Pause and focus pass through
 * RaiseAfterStartUp, which drops them while Global suppresses them; quit goes straight out.
 */
namespace Vantor.Game.Foundation;

/// <summary>The engine's pause, focus and quit reports as static events. During start-up only the quit gets through.</summary>
public sealed class AppStateEventDispatcher : Component
{
    private static AppStateEventDispatcher? instance;

    public static event Action? WillPause;

    public static event Action? WillResume;

    public static event Action? WillLoseFocus;

    public static event Action? WillRegainFocus;

    public static event Action? WillQuit;

    /// <summary>
    /// Repeated calls keep the first instance, so an event is not raised twice.
    /// </summary>
    public static void Create() =>
        instance ??= CreationHelper.SpawnScriptInstance<AppStateEventDispatcher>(PersistentAnchor.Get());

    public string GetTag() => "[AppStateDispatcher] ";

    protected override void OnPause(bool paused) => RaiseAfterStartUp(paused ? WillPause : WillResume);

    protected override void OnFocus(bool focused) => RaiseAfterStartUp(focused ? WillRegainFocus : WillLoseFocus);

    protected override void OnQuit() => WillQuit?.Invoke();

    /// <summary>
    /// A dropped report is not queued or raised later.
    /// </summary>
    private static void RaiseAfterStartUp(Action? listeners)
    {
        if (!Global.PauseEventSuppressed())
        {
            listeners?.Invoke();
        }
    }
}
