namespace Quelt.Connectivity.Internal;

/// <summary>Receives the platform's message about a change of the network.</summary>
public sealed class NetworkStateReceiver : Component
{
    public const string Connected = "1";

    public static event Action<bool>? onNetworkStateChangeEvent;

    public void NetworkStateChange(string isConnectedString) => onNetworkStateChangeEvent?.Invoke(isConnectedString == Connected);
}
