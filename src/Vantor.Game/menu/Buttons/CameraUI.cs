namespace Vantor.Game.Menu;

/// <summary>Gives widgets that place themselves on the screen the menu's interface camera.</summary>
public sealed class CameraUI : Component
{
    public const string CameraTag = "MainCameraUI";

    public Camera camera = null!;

    public static CameraUI? Instance
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreate() => Instance = this;
}
