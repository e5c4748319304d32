namespace Vantor.Content.RaceScene;

/// <summary>A screen with a camera of its own, which hides whatever scene is behind it and outlasts scene changes.</summary>
internal static class CoverScreen
{
    /// <summary>Far enough from the origin that no other interface camera sees it.</summary>
    public const float Distance = 2000;

    private const float CameraOrder = 50;

    public static SceneObject Add(SceneObject root)
    {
        root.Layer = Layers.Overlay;
        Camera.ForInterface(root, "Camera", CameraOrder, Layers.Overlay).Background = Theme.Ink;
        return root;
    }
}
