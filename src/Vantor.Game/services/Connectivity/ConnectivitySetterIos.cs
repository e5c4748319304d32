namespace Quelt.Connectivity.Internal;

/// <summary>For a platform that only knows whether the internet can be reached, and reports no changes.</summary>
public class ConnectivitySetterIos : IConnectivity
{
    public bool IsConnected() => Device.IsConnected();

    public bool IsConnectedWifi() => IsConnected();

    public bool IsConnectedMobile() => IsConnected();

    public virtual bool IsConnectedFast() => IsConnected();

    public void Init()
    {
    }

    public void Deregister()
    {
    }

    public void Register()
    {
    }
}
