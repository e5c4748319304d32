using Quelt.Connectivity.Internal;

namespace Vantor.Tools.DevTools;

/// <summary>
/// Shows how a client signs up with the connectivity service. Its buttons only show where the questions would go.
/// </summary>
public sealed class ConnectivityExample : ConnectivityBase
{
    private static readonly string[] Questions = ["Is conn?", "Is conn\nWIFI?", "Is conn\nMobile?", "Is conn\nFast?"];

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        InitInternal();
        Register();
        onNetworkStateChangeEvent += OnNetworkStateChange;
    }

    protected override void OnUpdate()
    {
        for (int column = 0; column < Questions.Length; column++)
            GUIGrid.Button(column, 1, Questions[column]);
    }

    private static void OnNetworkStateChange(bool isConnected)
    {
    }
}
