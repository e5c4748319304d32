namespace Vantor.Game.RaceScene;

/// <summary>Hangs a camera root beside the player's car.</summary>
public sealed class CameraRootTemp : Component
{
    private static readonly Vector3 BesideTheCar = new(11, 0, -4.5f);

    protected override void OnStart() => Owner.SetParent(RaceControl.Instance?.player.car.Owner);

    protected override void OnUpdate() => Owner.LocalPosition = BesideTheCar;
}
