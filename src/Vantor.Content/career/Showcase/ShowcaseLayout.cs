namespace Vantor.Content.Career;

/// <summary>The stage in the middle of the garage, and the cameras that swing around it.</summary>
public static class ShowcaseLayout
{
    private const float CameraOrder = -10;
    private const float CameraDistance = 9;
    private const float FrontQuarterYaw = 214;

    /// <summary>The part of a screen behind its widgets that turns the car when it is dragged.</summary>
    public static void AddDragSurface(SceneObject pane, CarShowcase showcase) =>
        Kit.Hotspot<CarShowcaseDragger>(pane, Box.Screen, "Turntable").AtDepth(Theme.BackdropDepth).carShowcase = showcase;

    internal static CarShowcase Build(string name)
    {
        SceneObject root = new(name) { Layer = Layers.Showcase };
        root.SetActive(false);

        // The showcase sets its cars down askew; the stand takes that back, and lays them along the lamps.
        SceneObject stand = root.AddChild("Stand");
        stand.LocalRotation = Angles.FromEuler(0, 90, 0) * Quaternion.Conjugate(Angles.FromEuler(CarShowcase.SpawnEuler));

        SceneObject customize = AddPivot(root, "CustomizePivot", fieldOfView: 25, lensShift: new Vector2(0, 0.1f));
        SceneObject dealer = AddPivot(root, "DealerPivot", fieldOfView: 27, lensShift: new Vector2(0.1f, 0.02f));
        customize.SetActive(false);
        return root.Add(new CarShowcase
        {
            spawnPoint = stand.AddChild("SpawnPoint"),
            cameraPivot = customize,
            cameraPivot2 = dealer,
            currentCameraPivot = dealer,
            minCameraXRot = -16,
            maxCameraXRot = 4,
            rotationSpeedFactor = 200,
            rotationDrag = 0.96f,
        });
    }

    /// <summary>The camera stands on the pivot's x axis, so that the pivot's roll raises and lowers it.</summary>
    private static SceneObject AddPivot(SceneObject root, string name, float fieldOfView, Vector2 lensShift)
    {
        const float WideAspect = 16f / 9;
        SceneObject pivot = root.AddChild(name, new Vector3(0, 0.6f, 0));
        SceneObject eye = pivot.AddChild("Camera", new Vector3(-CameraDistance, 0.95f, 0));
        eye.LookAt(pivot.Position);
        eye.Add(new Camera
        {
            Order = CameraOrder,
            Sees = Layers.Showcase,
            Background = Theme.Ink,
            FieldOfView = fieldOfView * MathF.Max(1, MathF.Pow(WideAspect / Screen.Aspect, 0.8f)),
            LensShift = lensShift,
            Near = 1,
            Far = 60,
        });
        pivot.LocalEuler = new Vector3(0, FrontQuarterYaw, 0);
        return pivot;
    }
}
