namespace Vantor.Content.Cars;

/// <summary>Takes pictures of cars against nothing: the previews, and the portraits that offers and prizes show.</summary>
internal static class CarStudio
{
    private static readonly Vector2 PortraitSize = new(480, 240);

    public static CarPreviewGenerator BuildPreviewGenerator()
    {
        SceneObject root = new("CarPreviews") { Layer = Layers.Preview };
        root.LocalPosition = new Vector3(0, 0, -40);
        return root.Add(new CarPreviewGenerator { spawnPoint = AddStand(root), cam = AddCamera(root), rtSizeX = 512, rtSizeY = 256 });
    }

    /// <summary>The car as the dealer shows it first.</summary>
    public static Sprite Portrait(string modelId)
    {
        const int PixelsPerUnit = 2;
        SceneObject studio = new("Portrait") { Layer = Layers.Preview };
        studio.KeepAcrossScenes();
        SceneObject stand = AddStand(studio);
        CarAssembly car = CarAssembly.Rigid(CarMeshes.Of(modelId), stand.AddChild(modelId), stand.Children[0]);
        car.BringIndoors();
        car.Steer(-18);
        if (CarManager.Instance.GetCarByModel(modelId) is { } data)
        {
            car.Looks.SetColor(data.colorIds[0]);
            car.Looks.SetDecal(data.GetDefaultCarDecal().decalId);
        }

        Camera camera = AddCamera(studio);
        camera.Target = new RenderTexture((int)PortraitSize.X * PixelsPerUnit, (int)PortraitSize.Y * PixelsPerUnit);
        camera.DrawNow();
        studio.DestroyNow();
        return new Sprite(modelId, PortraitSize, camera.Target);
    }

    private static SceneObject AddStand(SceneObject studio)
    {
        SceneObject stand = studio.AddChild("Stand");
        stand.LocalEuler = new Vector3(0, 90, 0);
        return stand;
    }

    private static Camera AddCamera(SceneObject studio)
    {
        SceneObject eye = studio.AddChild("Camera", new Vector3(6.2f, 1.6f, -5.8f));
        eye.LookAt(studio.ToWorld(new Vector3(0.3f, 0.58f, 0)));
        return eye.Add(new Camera { Enabled = false, Sees = Layers.Preview, Background = Color.Clear, FieldOfView = 18, Near = 1, Far = 20 });
    }
}
