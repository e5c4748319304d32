/*
 * Builds the objects of one car under a body and two axles that the caller supplies, and keeps
 * hold of the parts that are later steered, spun, painted or hidden. The constructor draws the
 * shell, wheels and shadow, then adds the colour component to the root and the plate to the shell.
 * Rigid makes the axles itself, for a car without suspension, and hangs the shadow and halos on
 * it. Driver, wheel blur and indoor light are optional steps, and the light has to come after the
 * parts that it should reach.
 */
namespace Vantor.Content.Cars;

/// <summary>Puts a car's meshes together as scene objects; what the three templates have in common.</summary>
internal sealed class CarAssembly
{
    private const int ShadowOrder = -1;

    private readonly CarMeshes meshes;
    /// <summary>
    /// One instance serves the wheels and calipers of this car, so a change to it shows on them
    /// together.
    /// </summary>
    private readonly Material wheelMaterial = CarMaterials.Wheel();

    /// <param name="body">Model space at rest: its origin is on the ground under the middle of the car.</param>
    /// <param name="frontAxle">Its origin is midway between the wheels' centres.</param>
    public CarAssembly(CarMeshes meshes, SceneObject root, SceneObject body, SceneObject frontAxle, SceneObject rearAxle)
    {
        this.meshes = meshes;
        BodyGroup = body.AddChild("Shell");
        Draw(BodyGroup, "Body", meshes.Body, CarMaterials.Primer());
        Draw(BodyGroup, "Matte", meshes.Trim, CarMaterials.Trim());
        Draw(BodyGroup, "Lights", meshes.Lights, new Material("car_light"));
        Glass = Draw(BodyGroup, "Glass", meshes.Glass, new Material("car_glass")).Owner;
        Interior = Draw(BodyGroup, "Interior", meshes.Interior, CarMaterials.Trim()).Owner;
        // Steer takes the first two entries as the front wheels, so this order has to stay.
        Wheels = [AddWheel(frontAxle, 1), AddWheel(frontAxle, -1), AddWheel(rearAxle, 1), AddWheel(rearAxle, -1)];
        Shadow = AddShadow(root);

        // NumberPlate looks for this component among its parents as soon as it is created, so it
        // is added before the plate.
        Looks = root.Add(new CarModelColorDecal());
        Looks.SetupCar();
        Draw(BodyGroup, "Plate", meshes.Plate, new Material("car_plate")).Owner.Add<NumberPlate>();
    }

    public SceneObject BodyGroup { get; }

    public SceneObject Glass { get; }

    public SceneObject Interior { get; }

    public MeshRenderer Shadow { get; }

    /// <summary>Front right, front left, rear right, rear left.</summary>
    public SceneObject[] Wheels { get; }

    public CarModelColorDecal Looks { get; }

    /// <summary>A car whose axles are fixed to it.</summary>
    public static CarAssembly Rigid(CarMeshes meshes, SceneObject root, SceneObject chassis)
    {
        CarDesign design = meshes.Design;
        // The axles sit one wheel radius up, so that the tyres touch the ground at the chassis's
        // height of zero.
        CarAssembly car = new(
            meshes,
            root,
            chassis,
            chassis.AddChild("FrontAxle", new Vector3(0, design.Wheels.Radius, design.FrontAxleZ)),
            chassis.AddChild("RearAxle", new Vector3(0, design.Wheels.Radius, design.RearAxleZ)));
        // The shadow keeps its local placement and from now on travels with the chassis; left
        // under the root it would stay behind when the chassis moves.
        car.Shadow.Owner.SetParent(chassis, keepWorldPlacement: false);
        car.AddHalos(car.BodyGroup);
        return car;
    }

    public static MeshRenderer Draw(SceneObject parent, string name, Mesh mesh, Material material) =>
        parent.AddChild(name).Add(new MeshRenderer(mesh, material));

    public MeshRenderer AddHalos(SceneObject parent) => Draw(parent, CarModel.FlareName, meshes.Halos, new Material("car_halo"));

    public SceneObject AddDriver() => Draw(BodyGroup, "Driver", meshes.Driver, CarMaterials.Trim()).Owner;

    public void Steer(float degrees)
    {
        // The hubs turn rather than the wheels, whose own rotation is left for rolling. The
        // calipers hang on the hubs and so steer too.
        foreach (SceneObject hub in Wheels[..2].Select(wheel => wheel.Parent!))
            hub.LocalEuler = new Vector3(0, degrees, 0);
    }

    /// <summary>Lights the whole car with the workshop's lamps in place of the evening sky.</summary>
    public void BringIndoors()
    {
        // Only renderers that exist by now are reached, hidden ones included, so parts such as the
        // driver must be added first.
        foreach (MeshRenderer renderer in Looks.Owner.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.Material.Set(CarShading.Surroundings, CarMaterials.GarageByDay);
    }

    public Material AddWheelBlur()
    {
        // The blurs share this one material, which starts fully transparent; the caller fades them
        // together through the returned reference.
        Material blur = new("car_blur") { Color = Color.White.WithAlpha(0) };
        foreach (SceneObject hub in Wheels.Select(wheel => wheel.Parent!))
            DrawOnHub(hub, "Blur", meshes.Blur, blur);
        return blur;
    }

    /// <summary>The hub steers and holds the brake; the wheel, which is returned, turns on it.</summary>
    private SceneObject AddWheel(SceneObject axle, int side)
    {
        // The hub lies half a wheel's width inside the outer face: with a face at 0.9 and a width
        // of 0.2 the hubs are at 0.8 and -0.8.
        SceneObject hub = axle.AddChild("Hub", new Vector3(side * (meshes.WheelFaceX - meshes.Design.Wheels.Width / 2), 0, 0));
        DrawOnHub(hub, "Caliper", meshes.Caliper, wheelMaterial);
        return DrawOnHub(hub, "Wheel", meshes.Wheel, wheelMaterial);
    }

    private SceneObject DrawOnHub(SceneObject hub, string name, (Mesh Right, Mesh Left) sides, Material material)
    {
        // The side is read from the hub's position, so the hub must be placed before anything is
        // drawn on it.
        bool isRight = hub.LocalPosition.X > 0;
        SceneObject pivot = hub.AddChild(name + "Pivot");
        // The mesh moves back out by half the width, which puts its origin at WheelFaceX, while
        // the pivot stays in the wheel's middle.
        Draw(pivot, name, isRight ? sides.Right : sides.Left, material).Owner.LocalPosition =
            new Vector3(meshes.Design.Wheels.Width / (isRight ? 2 : -2), 0, 0);
        return pivot;
    }

    private MeshRenderer AddShadow(SceneObject root)
    {
        // This is the total for both sides, so the quad reaches 0.8 beyond the car on each.
        const float Margin = 1.6f;
        CarDesign design = meshes.Design;
        Material material = new("car_shadow");
        // The shader gets the same size that the quad is scaled to below; change the two together.
        material.Set("_Reach", new Vector2(design.Width + Margin, design.Length + Margin));
        material.Set("_Footprint", new Vector4(design.HalfWidth, design.NoseZ, design.FrontAxleZ, design.RearAxleZ));
        MeshRenderer shadow = Draw(root, "Shadow", Mesh.Quad, material);
        shadow.SortingOrder = ShadowOrder;
        // The small lift keeps the quad out of the ground's own plane, where the two would
        // flicker.
        shadow.Owner.LocalPosition = new Vector3(0, 0.012f, 0);
        // The quad is tipped to lie flat, so its y scale becomes the length along the car.
        shadow.Owner.LocalEuler = new Vector3(90, 0, 0);
        shadow.Owner.LocalScale = new Vector3(design.Width + Margin, design.Length + Margin, 1);
        return shadow;
    }
}
