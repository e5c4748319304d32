/*
 * Registers the builders of two scenes. The first shows a backdrop, logo, status text and progress
 * bar, and gives these to a Loader together with two windows built over the same camera. The
 * second holds only a camera and its loader component, so the screen is one plain colour in
 * between.
 */
using Vantor.Content.Ads;
using Vantor.Content.Profile;

namespace Vantor.Content.Foundation;

/// <summary>The scene that the game starts in, and the empty one that lies between the menu and a race.</summary>
internal sealed class LoaderScenes : IContentModule
{
    public const string LogoPath = "Sprites/Loader/logo";
    public const string HarbourPath = "Sprites/Loader/harbour";

    // Over the menu, which loads behind it.
    private const float CameraOrder = 500;

    public void Register()
    {
        Stage.Register(Loader.SceneName, BuildLoader);
        Stage.Register(IntersceneLoader.SceneName, BuildInterscene);
    }

    private static void BuildLoader(SceneObject scene)
    {
        // Analytics gets an object of its own beside the loader, not under it.
        scene.AddChild("Analytics").Add<AnalyticsManager>();

        SceneObject root = scene.AddChild("Loader");
        root.Layer = Layers.Overlay;
        Camera camera = Camera.ForInterface(root, "Camera", CameraOrder, Layers.Overlay);
        camera.Background = Theme.Ink;

        SpriteRenderer harbour = Kit.Ground(root, Box.Screen, HarbourPath).AtDepth(Theme.BackdropDepth);
        // The backdrop is enlarged in proportion until it spans the screen, never shrunk: a sprite
        // 1280 wide on a screen 1600 wide grows by 1.25, while a wider one keeps its size.
        harbour.Size = harbour.Sprite!.Size * MathF.Max(1, Box.Screen.Width / harbour.Sprite.Size.X);
        Kit.Picture(root, Box.Screen.CutTop(76).Top(170), LogoPath);

        // The strip is 64 high and ends 48 above the bottom edge; the 36 of text and the 8 of bar
        // leave 20 between them.
        Box status = Box.Screen.CutBottom(48).Bottom(64).Middle(640, 64);
        root.Add(new Loader
        {
            waitLabel = Kit.Text(root, status.Top(36), "", TextStyle.SmallNumber),
            bar = Kit.Bar(root, status.Bottom(8), Theme.Amber),
            AgeTagWindow = AgeWindowLayout.Build(root, camera),
            CareerSetAsideWindow = CareerSetAsideWindowLayout.Build(root, camera),
        }).bar.Set(0);
    }

    private static void BuildInterscene(SceneObject scene)
    {
        // The camera sees no layer, so only its background colour appears.
        Camera.ForInterface(scene, "Camera", order: 0, Layers.None).Background = Theme.Ink;
        scene.AddChild(nameof(IntersceneLoader)).Add<IntersceneLoader>();
    }
}
