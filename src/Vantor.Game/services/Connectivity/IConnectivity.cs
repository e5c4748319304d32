namespace Quelt.Connectivity.Internal;

/// <summary>One platform's knowledge of the network.</summary>
public interface IConnectivity
{
    void Init();

    bool IsConnected();

    bool IsConnectedWifi();

    bool IsConnectedMobile();

    bool IsConnectedFast();

    /// <summary>Stops the reports of changes.</summary>
    void Deregister();

    void Register();
}
