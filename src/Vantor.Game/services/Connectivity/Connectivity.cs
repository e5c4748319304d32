/*
 * Relays network changes to the game once Instance has been read, since that first read finds or
 * builds the component and runs Init. A change then comes from the base's static event through
 * NetworkStateChangeEvent to OnNetworkStateChange.
 */
using Quelt.Connectivity.Internal;

namespace Quelt.Connectivity;

/// <summary>Tells the game whether the device is online, and announces every change.</summary>
public sealed class Connectivity : ConnectivityBase
{
    private static Connectivity? instance;

    public static event Action<bool>? OnNetworkStateChange;

    public static Connectivity Instance => instance = instance.OrNull() ?? Create();

    public bool IsInternetConnected() => IsConnected();

    private static Connectivity Create()
    {
        // A component already in the scene is taken over before a new one is built.
        var service = Stage.FindComponent<Connectivity>() ?? new SceneObject(nameof(Connectivity)).Add<Connectivity>();
        service.Init();
        return service;
    }

    private static void NetworkStateChangeEvent(bool isConnected) => OnNetworkStateChange?.Invoke(isConnected);

    private void Init()
    {
        Owner.KeepAcrossScenes();
        InitInternal();
        Register();
        onNetworkStateChangeEvent += NetworkStateChangeEvent;
    }
}
