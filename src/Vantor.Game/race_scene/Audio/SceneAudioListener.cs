namespace Vantor.Game.RaceScene;

/// <summary>Tells the <see cref="FallbackAudioListener"/> whenever the listener on this object goes on or off.</summary>
public sealed class SceneAudioListener : Component
{
    public AudioListener? listener;

    private bool isEnabled;

    /// <summary>Gives an object a listener, and the component that reports it.</summary>
    public static void AddTo(SceneObject owner)
    {
        owner.Add<AudioListener>();
        owner.Add<SceneAudioListener>();
    }

    protected override void OnStart()
    {
        listener = Owner.Get<AudioListener>();
        Enabled = listener is not null;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (listener is not null && listener.Enabled != isEnabled)
        {
            Report(listener.Enabled);
        }
    }

    protected override void OnDisable() => Report(false);

    private void Report(bool enabled)
    {
        isEnabled = enabled;
        FallbackAudioListener.ListenerStateChanged(this, enabled);
    }
}
