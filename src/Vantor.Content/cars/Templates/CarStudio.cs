/*
 * Photographs objects on a transparent background. Photograph builds a throwaway studio, lets the
 * caller fill its stand, draws one frame into a texture and destroys the studio, leaving a sprite
 * that holds the texture. Portrait uses it with a complete car in its default colour and decal.
 * BuildPreviewGenerator sets up a lasting stand and camera of the same kind and hands them to a
 * component.
 */
namespace Vantor.Content.Cars;

/// <summary>Takes pictures of cars against nothing: the previews, and the portraits that offers and prizes show.</summary>
public static class CarStudio
{
    public static readonly Vector3 FrontQuarter = new(6, 1.6f, -5.7f);
    public static readonly Vector3 Side = new(0, 0.9f, -9.4f);
    public static readonly Vector3 RearQuarter = new(-6.2f, 1.8f, -5.5f);

    /// <summary>
    /// The sprite has this size whatever its resolution, and the ratio also sets the texture's
    /// height.
    /// </summary>
    private static readonly Vector2 PortraitSize = new(480, 240);

    internal static CarPreviewGenerator BuildPreviewGenerator()
    {
        SceneObject root = new("CarPreviews") { Layer = Layers.Preview };
        // At 40 units away this rig is beyond the cameras' Far of 20, so it and a studio at the
        // origin stay out of each other's pictures from the eyes above.
        root.LocalPosition = new Vector3(0, 0, -40);
        return root.Add(new CarPreviewGenerator
        {
            spawnPoint = AddStand(root),
            cam = AddCamera(root, FrontQuarter),
            rtSizeX = 512,
            rtSizeY = 256,
        });
    }

    /// <summary>The car as the dealer shows it first.</summary>
    public static Sprite Portrait(string modelId, Vector3 eye, int pixelsWide = 960) => Photograph(eye, pixelsWide, stand =>
    {
        SceneObject root = stand.AddChild(modelId);
        CarAssembly car = CarAssembly.Rigid(CarMeshes.Of(modelId), root, root);
        car.BringIndoors();
        // A model that the manager does not know is still photographed, in its primer.
        if (CarManager.Instance.GetCarByModel(modelId) is { } data)
        {
            car.Looks.SetColor(0);
            car.Looks.SetDecal(data.GetDefaultCarDecal().decalId);
        }
    });

    /// <summary>A picture of whatever <paramref name="arrange"/> puts on the stand, facing +z.</summary>
    public static Sprite Photograph(Vector3 eye, int pixelsWide, Action<SceneObject> arrange)
    {
        SceneObject studio = new("Studio") { Layer = Layers.Preview };
        studio.KeepAcrossScenes();
        arrange(AddStand(studio));

        Camera camera = AddCamera(studio, eye);
        // The height follows from the portrait's ratio: 960 pixels wide gives 960 * 240 / 480 =
        // 480 high.
        camera.Target = new RenderTexture(pixelsWide, (int)(pixelsWide * PortraitSize.Y / PortraitSize.X));
        // The camera is disabled and draws only on this call, which has to come after the stand is
        // filled and before the studio is destroyed.
        camera.DrawNow();
        studio.DestroyNow();
        return new Sprite("Car", PortraitSize, camera.Target);
    }

    private static SceneObject AddStand(SceneObject studio)
    {
        SceneObject stand = studio.AddChild("Stand");
        // The quarter turn lays a car's length along x, so that the Side eye, which looks along z,
        // sees its flank.
        stand.LocalEuler = new Vector3(0, 90, 0);
        return stand;
    }

    private static Camera AddCamera(SceneObject studio, Vector3 place)
    {
        SceneObject eye = studio.AddChild("Camera", place);
        // The aim moves slightly towards the eye's side: an x of 6 aims at 0.36. ToWorld is needed
        // because a studio may stand away from the origin, as the previews do.
        eye.LookAt(studio.ToWorld(new Vector3(place.X * 0.06f, 0.62f, 0)));
        return eye.Add(new Camera
        {
            Enabled = false,
            Sees = Layers.Preview,
            Background = Color.Clear,
            FieldOfView = 19,
            Near = 1,
            Far = 20,
        });
    }
}
