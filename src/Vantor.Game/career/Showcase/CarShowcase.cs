namespace Vantor.Game.Career;

/// <summary>The stage in the garage on which the menu shows a car, with a camera that the player can swing around it.</summary>
public sealed partial class CarShowcase : Component
{
    /// <summary>How every car is set down on the spawn point.</summary>
    public static readonly Vector3 SpawnEuler = new(0, -110, -2);

    public SceneObject spawnPoint = null!;
    public Vector3 dealerSpawnPosition;
    public Vector3 customizeSpawnPosition;
    public bool isFocused;
    public CarModelColorDecal? model;
    public string? currentCarId;

    private readonly List<string> activeHolders = [];
    private SceneObject? partGroup;

    /// <summary>The root of the garage scene, once that is loaded.</summary>
    public SceneObject? garage => field = field.OrNull() ?? Stage.Find("Garage");

    public string GetTag() => $"[CarShowcase/{Owner.Name}] ";

    public void SetForDealer() => Place(dealerSpawnPosition, cameraPivot2);

    public void SetForCustomize() => Place(customizeSpawnPosition, cameraPivot);

    /// <summary>The decal that means none stands for the car's first decal.</summary>
    public void ShowCar(string? carId, int colorId, string? decalId, int decalColorID, bool anim)
    {
        ClearModel();
        garage?.SetActive(true);
        if (CarManager.Instance.GetCar(carId) is not { modelId.Length: > 0 } car)
            return;

        model = CarModelColorDecal.SpawnGarage(car.modelId, anim);
        spawnPoint.LocalEuler = SpawnEuler;
        if (model == null)
            return;

        model.Owner.SetParent(spawnPoint, keepWorldPlacement: false);
        model.SetColor(CarManager.Instance.GetColor(car.id, colorId));
        SetCurrentCarDecal(decalId == DecalData.NoneId ? car.GetDefaultCarDecal().decalId : decalId);
        SetCurrentCarDecalColorId(decalColorID);
        currentCarId = car.id;
    }

    /// <summary>Spawns the car's model, but neither places nor paints it.</summary>
    public void ShowCar(CarDescriptor descriptor)
    {
        if (!descriptor.IsValid())
            return;

        garage?.SetActive(true);
        if (CarManager.Instance.GetCar(descriptor.id) is not { modelId.Length: > 0 } car)
            return;

        if (car.id != currentCarId)
        {
            ClearModel();
            model = CarModelColorDecal.SpawnGarage(car.modelId, anim: false);
            currentCarId = car.id;
        }

        spawnPoint.LocalEuler = SpawnEuler;
    }

    public void ShowCurrentPlayerCar()
    {
        if (CarManager.Instance.CurrentPlayerCar is { } car)
        {
            ShowCar(car.carId, car.currentColorId, car.GetCurrentDecalId(), car.currentDecalColorId, anim: false);
            SetCurrentCarPartGroupId(car.carId, car.GetCurrentPartGroupId());
        }

        garage?.SetActive(true);
    }

    public void ClearModel()
    {
        Remove(model?.Owner);
        (model, currentCarId, partGroup) = (null, null, null);
    }

    public void SetCurrentCarColor(CarColorPreset preset) => model?.SetColor(preset);

    public void SetCurrentCarColorIndex(int i) => model?.SetColor(CarManager.Instance.GetColor(currentCarId ?? "", i));

    public void SetCurrentCarColorId(int id) => model?.SetColor(CarManager.Instance.GetColor(id));

    public void SetCurrentCarDecal(string? id) => model?.SetDecal(id);

    public void SetCurrentCarDecalColor(Color color) => model?.SetDecalColor(color);

    public void SetCurrentCarDecalColorId(int colorId) => model?.SetDecalColor(colorId);

    public void SetCurrentCarDecalToDefault()
    {
        if (CarManager.Instance.GetCar(currentCarId) is { decals: [var first, ..] })
            SetCurrentCarDecal(first.decalId);
    }

    /// <summary>Fits a body kit to the car on show, in place of the one that it wears.</summary>
    public void SetCurrentCarPartGroupId(string carId, string? id)
    {
        if (model == null || carId != currentCarId)
            return;

        Remove(partGroup);
        partGroup = CarManager.Instance.GetPartGroup(carId, id) is { } group ? CarModelPartGroup.Mount(group, model.Owner) : null;
    }

    /// <summary>The showcase is active for as long as any screen holds it.</summary>
    public void SetActive(string holderName, bool active)
    {
        activeHolders.Remove(holderName);
        if (active)
            activeHolders.Add(holderName);
        Owner.SetActive(activeHolders.Count > 0);
    }

    public void ForceSetActive(bool active) => Owner.SetActive(active);

    public void Focus() => isFocused = true;

    public void Unfocus() => isFocused = false;

    protected override void OnEnable()
    {
        garage?.SetActive(true);
        ShaderGlobalAttributes.instance?.Refresh();
    }

    /// <summary>Whichever screen is leaving hides the garage as it goes, and may do so after this showcase came on.</summary>
    protected override void OnLateUpdate() => garage?.SetActive(true);

    protected override void OnDisable()
    {
        garage?.SetActive(false);
        ShaderGlobalAttributes.instance?.Day();
    }

    /// <summary>Hides first, or the old piece would be drawn once more, through its successor.</summary>
    private static void Remove(SceneObject? piece)
    {
        piece.OrNull()?.SetActive(false);
        piece.OrNull()?.Destroy();
    }

    private void Place(Vector3 spawnPosition, SceneObject pivot)
    {
        spawnPoint.LocalPosition = spawnPosition;
        currentCameraPivot.SetActive(false);
        currentCameraPivot = pivot;
        pivot.SetActive(true);
    }
}
