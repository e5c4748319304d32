namespace Quelt.Connectivity.Internal;

/// <summary>Answers from reachability alone, and never takes a connection for fast.</summary>
public sealed class ConnectivitySetterWSA : ConnectivitySetterIos
{
    public override bool IsConnectedFast() => false;
}
