namespace Vantor.Game.RaceScene;

/// <summary>A stretch of track that is filmed by the close chase camera.</summary>
public sealed class RaceAltCameraTrigger : TriggerVolume
{
    public RaceCameraControl control = null!;
    public string playerColliderName = "";

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Owner.Name == playerColliderName)
        {
            control.SwitchToStandardCloseCam();
        }
    }

    protected override void OnTriggerExit(BoxCollider other)
    {
        if (other.Owner.Name == playerColliderName)
        {
            control.SwitchToStandardCam();
        }
    }
}
