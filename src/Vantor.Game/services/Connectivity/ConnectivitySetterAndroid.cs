/*
 * Turns the network monitor's bool into the text message that NetworkStateReceiver expects, and
 * hands the queries and registration straight to the monitor.
 */
namespace Quelt.Connectivity.Internal;

/// <summary>Answers from the platform's network monitor, and passes its changes to the receiver.</summary>
public sealed class ConnectivitySetterAndroid : IConnectivity
{
    private static INetworkMonitor Monitor => PlatformServices.Network;

    /// <summary>
    /// Online goes out as "1" and offline as "0"; the receiver takes any text but "1" for offline.
    /// </summary>
    public void Init() => Monitor.Changed += isConnected =>
        Stage.FindComponent<NetworkStateReceiver>()?.NetworkStateChange(isConnected ? NetworkStateReceiver.Connected : "0");

    public bool IsConnected() => Monitor.IsConnected;

    public bool IsConnectedWifi() => Monitor.IsConnectedWifi;

    public bool IsConnectedMobile() => Monitor.IsConnectedMobile;

    public bool IsConnectedFast() => Monitor.IsConnectedFast;

    public void Deregister() => Monitor.Deregister();

    public void Register() => Monitor.Register();
}
