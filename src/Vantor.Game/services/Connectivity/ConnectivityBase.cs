/*
 * Relays network changes from the platform to a static event. The back end's monitor calls
 * NetworkStateReceiver, whose event reaches OnNetworkStateChangeEvent here. InitInternal connects
 * that chain, Register and Deregister turn the reports on and off, and OnPause switches between
 * them.
 */
namespace Quelt.Connectivity.Internal;

/// <summary>Holds the platform's back end, and has it report changes except while the game is paused.</summary>
public abstract class ConnectivityBase : Component
{
    /// <summary>
    /// Static, so it outlasts the component that set it in OnDestroyInternal; from then on
    /// InitInternal returns without connecting anything.
    /// </summary>
    private static bool applicationIsQuiting;

    private readonly IConnectivity connectivity = new ConnectivitySetterAndroid();

    public static event Action<bool>? onNetworkStateChangeEvent;

    public void Register() => connectivity.Register();

    public void Deregister() => connectivity.Deregister();

    public bool IsConnected() => connectivity.IsConnected();

    public bool IsConnectedWifi() => connectivity.IsConnectedWifi();

    public bool IsConnectedMobile() => connectivity.IsConnectedMobile();

    public bool IsConnectedFast() => connectivity.IsConnectedFast();

    protected void InitInternal()
    {
        if (applicationIsQuiting)
            return;
        // The back end looks the receiver up at each change and drops the change if there is none,
        // so one must exist.
        if (Stage.FindComponent<NetworkStateReceiver>() is null)
            new SceneObject(nameof(NetworkStateReceiver)).Add<NetworkStateReceiver>().Owner.KeepAcrossScenes();
        NetworkStateReceiver.onNetworkStateChangeEvent += OnNetworkStateChangeEvent;
        connectivity.Init();
    }

    protected virtual void OnDestroyInternal() => applicationIsQuiting = true;

    protected override void OnPause(bool paused)
    {
        if (paused)
            Deregister();
        else
            Register();
    }

    protected override void OnDestroy() => OnDestroyInternal();

    private static void OnNetworkStateChangeEvent(bool isConnected) => onNetworkStateChangeEvent?.Invoke(isConnected);
}
