namespace Vantor.Game.RaceScene;

/// <summary>Publishes the camera on its object as the one that films the game.</summary>
public sealed class GameCamera : Component
{
    private Camera? cam;

    public static Camera? current { get => field.OrNull(); private set; }

    protected override void OnStart() => cam = Owner.Get<Camera>();

    protected override void OnLateUpdate()
    {
        if (cam is { IsActiveAndEnabled: true })
        {
            current = cam;
        }
    }
}
