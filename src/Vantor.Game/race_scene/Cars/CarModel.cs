/*
 * Carries a car's visible parts and turns speed into rolling wheels and sliding reflections. Spawn
 * loads the template and notes its id and driver, a Setup overload paints it through
 * carModelColorDecal, and SetForRace sets isRace, without which OnUpdate does nothing. From then
 * on the caller supplies RotateWheels and envSpeed in each frame. SetupCar and SetupNitro instead
 * fill in a template's references by object name.
 */
using Quelt;

namespace Vantor.Game.RaceScene;

/// <summary>A car's race model: its look, its poses, its wheels and the reflections that slide along it.</summary>
public sealed partial class CarModel : Component
{
    public const string RaceFolder = "Prefabs/Gameplay_Prefab/";
    public const string SummaryFolder = "Prefabs/Summary_prefabs/";
    public const string AnimationPath = "Prefabs/ModelAnimData";
    public const string FlareName = "flare";

    private const float DefaultLength = 4;
    private const float WheelspinDegreesPerSecond = 2777;
    private const float FullBlurDegrees = 70;
    private const float FullReflectionMph = 50;
    private const float MenuSteeringDegrees = 30;

    public MeshRenderer? bodyRenderer;
    public List<AnimationController> nitroAnimation = [];
    public SceneObject frontWheelR = null!;
    public SceneObject backWheelR = null!;
    public SceneObject frontWheelL = null!;
    public SceneObject backWheelL = null!;
    public SceneObject backWheels = null!;
    public SceneObject bodyGroup = null!;
    public SceneObject? interior;
    public SceneObject glass = null!;
    public float wheelRotation;
    public Material? blurMaterial;
    public CarModelAnimation? animData;
    public float envSpeed;
    public float envTimer;
    public SceneObject dust = null!;
    public SceneObject splashes = null!;
    public bool isRace;
    public SceneObject? driver;
    public float baseEnvPower;
    public SceneObject? currentPartGroup;
    /// <summary>
    /// Zero or less means that no length was given, and GetLength measures the body instead.
    /// </summary>
    public float length = -1;
    public MeshRenderer? matteRenderer;
    public AnimationController carAnimator = null!;
    public RampCar rampCar = null!;
    public string modelId = "";
    public bool player;
    public CarModelColorDecal carModelColorDecal = null!;

    /// <summary>The body's paint, whichever it wears now.</summary>
    public Material? envMaterial => bodyRenderer?.OwnMaterial;

    /// <summary>True while the simulation has the tyres spinning.</summary>
    public bool IsWheelspinning { get; private set; }

    public static CarModel? Spawn(string modelId, bool player)
    {
        modelId = WithDeveloperOverride(modelId);
        CarModel? model = CreationHelper.Spawn<CarModel>(RaceFolder + modelId, Vector3.Zero);
        // Stored with the override applied, because SetExtraPartGroup looks kits up by this id.
        model?.modelId = modelId;
        model?.player = player;
        model?.Owner.Require<CarModelColorDecal>().driver = player ? CarDriver.Player : CarDriver.Rival;
        return model;
    }

    /// <summary>The car that pulls up on the results, the player's or the rival's.</summary>
    public static SceneObject? SpawnSummary(string modelId, bool player)
    {
        const string Suffix = "_summary";
        string shown = WithDeveloperOverride(modelId);
        // The caller's id is taken as the whole template name; the suffix is added only when the
        // override has changed it. With speedCar at 7 and another car's id, this loads
        // Car_7_summary.
        SceneObject? car = Resources.Load<Template>(SummaryFolder + (shown == modelId ? modelId : shown + Suffix))?.Spawn();
        car?.Require<CarModelColorDecal>().driver = player ? CarDriver.Player : CarDriver.Rival;
        return car;
    }

    public string GetTag() => $"[CarModel/{Owner.Name}] ";

    public float GetLength() => length > 0 ? length : bodyRenderer?.WorldBounds.Size.Z ?? DefaultLength;

    public void Setup() => SetupAnims();

    public void Setup(CarColorPreset colorPreset, string? decalId, bool withAnims)
    {
        // Paint goes first because it swaps the material, and the old tint is carried over only
        // along with a decal. A tint set before this could be lost.
        SetColor(colorPreset);
        SetDecal(decalId);
        if (withAnims)
            SetupAnims();
    }

    public void Setup(CarDescriptor descriptor, bool withAnims)
    {
        if (withAnims)
            SetupAnims();
        SetColor(descriptor.colorId);
        SetDecal(descriptor.decalId);
        SetDecalColor(descriptor.decalColorId);
        SetExtraPartGroup(descriptor.partGroupId);
    }

    public void SetColor(CarColorPreset colorPreset) => carModelColorDecal.SetColor(colorPreset);

    public void SetColor(int colorId) => carModelColorDecal.SetColor(colorId);

    public void SetDecal(string? decalId) => carModelColorDecal.SetDecal(decalId);

    public void SetDecalColor(Color color) => carModelColorDecal.SetDecalColor(color);

    public void SetDecalColor(int colorId) => carModelColorDecal.SetDecalColor(colorId);

    public void SetExtraPartGroup(string? id)
    {
        // An empty id, or one for which the manager has no kit, changes nothing. The kit hangs
        // under bodyGroup, so it tilts and bobs with the body.
        if (!string.IsNullOrEmpty(id) && CarManager.Instance.GetPartGroupForModel(modelId, id) is { } group)
            currentPartGroup = CarModelPartGroup.Mount(group, bodyGroup);
    }

    public void SetForRace(int tier)
    {
        interior?.SetActive(false);
        driver?.SetActive(true);
        if (!Device.IsHardwareDecent())
        {
            foreach (SceneObject flare in Owner.Children.Where(child => child.Name == FlareName))
                flare.SetActive(false);
        }

        isRace = true;
    }

    public void SetForMenu()
    {
        // Replaces the whole local rotation, so any roll left on the front wheels goes too.
        frontWheelL.LocalEuler = frontWheelR.LocalEuler = new Vector3(0, MenuSteeringDegrees, 0);
        driver?.SetActive(false);
        isRace = false;
    }

    /// <param name="rotationSpeed">Degrees in this frame.</param>
    public void RotateWheels(float rotationSpeed, bool wheelspin)
    {
        IsWheelspinning = wheelspin;
        // Wheelspin turns the wheels at a fixed rate whatever the road speed: a 0.02 s frame gives
        // 0.02 * 2777 = 55.54 degrees.
        wheelRotation = wheelspin ? Time.Delta * WheelspinDegreesPerSecond : rotationSpeed;
        Vector3 turn = new(wheelRotation, 0, 0);
        frontWheelR.Rotate(turn);
        backWheelR.Rotate(turn);
        frontWheelL.Rotate(turn);
        backWheelL.Rotate(turn);
        // Blur follows the degrees turned in this frame: 35 gives an alpha of 0.35, and 70 or more
        // stays at 0.7. A negative turn gives 0.
        blurMaterial?.Color = blurMaterial.Color.WithAlpha(Math.Clamp(wheelRotation, 0, FullBlurDegrees) / 100);
    }

    public void SetEnvSpeed(float envSpeed) => this.envSpeed = envSpeed;

    /// <summary>Gives the matte parts the scene's brightness, occlusion and rim colour.</summary>
    public void SetupMatteMats()
    {
        if (matteRenderer?.OwnMaterial is not { } matte || ShaderGlobalAttributes.instance is not { } scene)
            return;

        // Each write has its own test, so a shader that lacks one property still receives the
        // others.
        if (matte.Has(scene.SceneMatteBrightness))
            matte.Set(scene.SceneMatteBrightness, scene.attribute1);
        if (matte.Has(scene.FakeAO))
            matte.Set(scene.FakeAO, scene.attribute2);
        if (matte.Has(scene.RimColor))
            matte.Set(scene.RimColor, scene.color1);
    }

    /// <summary>For a template's builder: finds the dust and the splashes by their names.</summary>
    public void SetupCar()
    {
        // The whole name has to match, in any case. If two parts share a name, the later one is
        // kept.
        foreach (SceneObject part in Owner.SelfAndDescendants(includeInactive: true))
        {
            switch (part.Name.ToLowerInvariant())
            {
                case "dust":
                    dust = part;
                    break;
                case "splashes":
                    splashes = part;
                    break;
                case "nitro":
                    part.SetActive(true);
                    break;
            }
        }
    }

    /// <summary>For a template's builder: finds the nitro flames by their names.</summary>
    public void SetupNitro()
    {
        // Looser than SetupCar: a name only has to contain the word, so Nitro_L counts, but NITRO
        // does not.
        List<SceneObject> flames = Owner.SelfAndDescendants(includeInactive: true)
            .FindAll(part => part.Name.Contains("Nitro") || part.Name.Contains("nitro"));
        nitroAnimation = [.. flames.SelectMany(flame => flame.GetAll<AnimationController>())];
        // Inactive flames were searched as well and are switched on here, since EnableNitro only
        // sets a trigger and activates nothing.
        flames.ForEach(flame => flame.SetActive(true));
    }

    protected override void OnCreate()
    {
        rampCar = Owner.Get<RampCar>()!;
        // Filled at creation because the colour and decal setters use it without a null check.
        carModelColorDecal = Owner.Require<CarModelColorDecal>();
    }

    /// <summary>
    /// Not known until the start, which is why AnimateForStart tests it for null.
    /// </summary>
    protected override void OnStart() => carAnimator = Owner.GetInChildren<AnimationController>()!;

    protected override void OnUpdate()
    {
        if (!isRace)
            return;

        // Falls with the distance covered, and does so even when there is no paint to write to. At
        // 50 mph a 0.02 s frame takes off 1.
        envTimer -= Time.Delta * envSpeed;
        if (envMaterial is not { } paint)
            return;

        // The angle and the offset both come from envTimer, so they move together: at -1 the angle
        // is -5 degrees and the offset 0.1.
        paint.Set(CarShading.Rotation, Matrix4x4.CreateFromQuaternion(Angles.FromEuler(envTimer * 5, 180, 0)));
        paint.Set(CarShading.EnvTimer, envTimer / -10);
        // Side reflections grow with speed: half of baseEnvPower at 25 mph, all of it from 50 mph
        // on.
        paint.Set(CarShading.EnvSidePower, Maths.Clamp01(envSpeed / FullReflectionMph) * baseEnvPower);
    }

    private static string WithDeveloperOverride(string modelId) =>
        DebugValue.speedCar == 0 ? modelId : $"Car_{DebugValue.speedCar}";
}
