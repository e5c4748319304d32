/*
 * Tracks the scene listeners that are on and turns its own on when there are none. Each
 * SceneAudioListener reports its changes to ListenerStateChanged, which updates the static list
 * and then refreshes.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Keeps exactly one audio listener on: the first of the scenes', or else its own.</summary>
public sealed class FallbackAudioListener : Component
{
    private static readonly List<SceneAudioListener> listeners = [];
    private static FallbackAudioListener? instance;

    private AudioListener? fallbackListener;

    public static void Create() => instance = CreationHelper.SpawnScriptInstance<FallbackAudioListener>(PersistentAnchor.Get());

    public static void ListenerStateChanged(SceneAudioListener listener, bool isEnabled)
    {
        if (!isEnabled)
        {
            listeners.Remove(listener);
        }
        else if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }

        // Reports may arrive before an instance exists. The list keeps them, and OnStart catches
        // up by refreshing.
        instance.OrNull()?.RefreshListener();
    }

    public void RefreshListener()
    {
        fallbackListener?.Enabled = listeners.Count == 0;
        // Starts at 1 because the earliest listener keeps its place. Those switched off here
        // report it themselves and so leave the list.
        for (int i = 1; i < listeners.Count; i++)
        {
            listeners[i].listener?.Enabled = false;
        }
    }

    protected override void OnStart()
    {
        fallbackListener = Owner.Add<AudioListener>();
        RefreshListener();
    }
}
