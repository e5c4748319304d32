/*
 * Builds the menu scene in one pass around a single MenuControl. That component comes first,
 * because the builders below either return a pane for one of its fields or take it as an argument
 * to wire themselves up. The panes hang under one "Screens" object on the interface layer, and one
 * interface camera serves the menu, CameraUI and the touch controller.
 */
using Vantor.Content.Career;
using Vantor.Content.LiveOps;
using Vantor.Content.Sound;

namespace Vantor.Content.Menu;

/// <summary>The scene "Menu": its cameras and input, and every pane and window, hidden until the menu shows them.</summary>
internal static class MenuScene
{
    /// <summary>
    /// Far below the interface camera's order, so that the background is laid down before the panes
    /// are drawn.
    /// </summary>
    private const float GroundCameraOrder = -100;
    private const float InterfaceCameraOrder = 10;

    public static void Build(SceneObject scene)
    {
        MenuControl menu = scene.AddChild("MenuControl").Add<MenuControl>();
        SoundRigs.AddMenuAudio(scene);

        SceneObject screens = scene.AddChild("Screens");
        screens.Layer = Layers.Interface;
        menu.mainCam = AddCameras(scene);

        CarScreens.Build(menu, screens);
        menu.mainPane = HubLayout.Build(screens, menu);
        menu.profilePane = ProfileLayout.Build(screens);
        menu.optionsPane = OptionsLayout.Build(screens);
        menu.creditsWindow = CreditsLayout.Build(screens);
        menu.initialNameWindow = NameWindowLayout.Build(screens);
        menu.levelPopup = LevelUpLayout.Build(screens);
        menu.quitConfirmPopup = QuitLayout.Build(screens, menu);
        InfoBarLayout.Build(screens);
        CareerScreens.Build(menu, screens);
        LiveOpsScreens.Build(menu, screens);
    }

    private static Camera AddCameras(SceneObject scene)
    {
        // Clears the screen for the panes that have no showcase behind them.
        Camera.ForInterface(scene, "GroundCamera", GroundCameraOrder, Layers.None).Background = Theme.Ink;

        Camera camera = Camera.ForInterface(scene, "InterfaceCamera", InterfaceCameraOrder);
        camera.Owner.Tag = CameraUI.CameraTag;
        camera.Owner.Add(new CameraUI { camera = camera });
        // The cast drops any fraction of the far distance: 99.9 would become 99.
        scene.AddChild("Touches").Add(new STouchSCamController { cam = camera, distance = (int)camera.Far });
        return camera;
    }
}
