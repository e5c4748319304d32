/*
 * Ties each model id to the code that builds its meshes, portrait, race car, results car, garage
 * car and kits. Register mostly stores callbacks; meshes are fetched inside them, so registering
 * does not itself shape a car. WarmUp then asks for the meshes and decal art under the registered
 * names ahead of their first use, so it belongs after Register.
 */
namespace Vantor.Content.Cars;

/// <summary>Registers the three templates and the kits of every car, and the paint library.</summary>
internal sealed class CarTemplates : IContentModule
{
    private const float ShowroomSteeringDegrees = -18;

    /// <summary>
    /// Shapes every car and reads every decal's art on another thread, so that none is a hitch when it is first shown; a
    /// decal is drawn when a car first shows it.
    /// </summary>
    public static void WarmUp()
    {
        Resources.Warm<CarMeshes>(CarDesigns.ModelIds);
        Resources.Warm<Texture>(CarManager.Instance.decals.Values.Select(decal => "Decals/" + decal.textureName));
    }

    public void Register()
    {
        foreach (string modelId in CarDesigns.ModelIds)
        {
            // The bare model id is the key that WarmUp asks for, so the two must agree. The loop
            // variable is new in each round, so each callback keeps its own id.
            Resources.Register(modelId, () => new CarMeshes(CarDesigns.Load(modelId)));
            Resources.Register(
                $"Sprites/Cars/{modelId.ToLowerInvariant()}", () => CarStudio.Portrait(modelId, CarStudio.FrontQuarter));
            Template.Register(CarModel.RaceFolder + modelId, root => RaceCar.Build(root, CarMeshes.Of(modelId)));
            Template.Register(
                $"{CarModel.SummaryFolder}{modelId}_summary", root => ResultsCar.Build(root, CarMeshes.Of(modelId)));
            Template.Register(
                CarModelColorDecal.GarageFolder + modelId + CarModelColorDecal.GarageSuffix,
                root => BuildGarageCar(root, CarMeshes.Of(modelId)));
            // Kit names are needed now, to form the paths, while the kit's meshes are fetched only
            // when the template is built.
            foreach (string kit in CarDesigns.KitNamesOf(modelId))
                Template.Register(
                    $"{CarModelPartGroup.Folder}{modelId}_{kit}", root => BuildKit(root, CarMeshes.Of(modelId).Kits[kit]));
        }

        Template.Register(CarColor.Path, BuildPaintLibrary);
        Template.Register(CarModel.AnimationPath, RaceCar.BuildBodyAnimation);
    }

    private static void BuildGarageCar(SceneObject root, CarMeshes meshes)
    {
        CarAssembly car = CarAssembly.Rigid(meshes, root, root);
        car.Steer(ShowroomSteeringDegrees);
        car.BringIndoors();
        // KitFinish reads this flag when it is created, to decide whether a kit needs a mirror of
        // its own.
        car.Looks.isGarage = true;
        // The plate already exists by now; NumberPlate reads the driver in OnStart, which is why
        // it can be set this late.
        car.Looks.driver = CarDriver.Player;
        // This is the texture that BringIndoors has just applied, so the car starts out in its
        // daytime look.
        car.Looks.dayTimeSet = new(CarMaterials.GarageByDay);
        car.Looks.nightTimeSet = new(CarMaterials.GarageByNight);
        // The mirror gathers its meshes once, on creation, so it is added after the car is
        // complete.
        root.Add<FloorMirror>();
    }

    private static void BuildKit(SceneObject root, (Mesh Painted, Mesh Trim) kit)
    {
        root.Add<CarModelPartGroup>();
        // The primer is a stand-by: KitFinish replaces both materials with those of the car above
        // it, and keeps them if there is none.
        root.Add(new KitFinish
        {
            Painted = CarAssembly.Draw(root, "Painted", kit.Painted, CarMaterials.Primer()),
            Trim = CarAssembly.Draw(root, "Trim", kit.Trim, CarMaterials.Trim()),
        });
    }

    private static void BuildPaintLibrary(SceneObject root) => root.Add(new CarColor
    {
        material = [.. CarDesigns.LoadPaints().Select(paint => CarMaterials.Paint(paint.Key, paint.Value))],
    });
}
