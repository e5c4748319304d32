namespace Vantor.Game.LiveOps;

/// <summary>The panel of the starter-pack window that shows what is in the pack.</summary>
public sealed class StarterPackWindowItem : Component
{
    public SceneObject unlimitedFuelObject = null!;

    /// <summary>Takes the car's place in a pack of three items that has no room for the small one.</summary>
    public SceneObject? unlimitedFuelBigObject;
    public SceneObject moneyPackObject = null!;
    public TMProLocalizedLabel amountMoney = null!;
    public SceneObject premiumPackObject = null!;
    public TMProLocalizedLabel amountPremium = null!;
    public SceneObject premiumCarObject = null!;
    public TextRenderer carName = null!;
    public TMProLocalizedLabel tier = null!;
    public TMProLocalizedLabel overall = null!;
    public SpriteRenderer img = null!;

    /// <summary>The places that the items other than the car take, in turn.</summary>
    public SceneObject[] slots = [];

    /// <summary>The pictures of the cars that packs sell, by car id.</summary>
    private static readonly Dictionary<string, Func<MenuSprites, Sprite?>> CarPictures = new()
    {
        ["7"] = sprites => sprites.Car7,
        ["10"] = sprites => sprites.Car10,
        ["30"] = sprites => sprites.Car30,
        ["46"] = sprites => sprites.Car46,
        ["59"] = sprites => sprites.Car59,
    };

    /// <summary>Whether a pack's window has a picture of the car; it shows any other without one.</summary>
    public static bool HasPicture(string carId) => CarPictures.ContainsKey(carId);

    /// <summary>The picture of a car that packs sell; none for any other.</summary>
    public static Sprite? GetSpritePrefab(string carId) =>
        CarPictures.TryGetValue(carId, out var picture) ? picture(MenuSprites.Instance) : null;

    public static string PictureTemplatePath(string carId)
    {
        var number = carId switch
        {
            "71" => 24,
            "72" => 28,
            "73" => 45,
            "74" => 38,
            _ => 43,
        };
        return $"Sprites/StarterPackCars/Prefabs/car_special_{number}_buy";
    }

    public void SetupFor(StarterPackData pack)
    {
        HideAll();
        var freeSlots = new Queue<SceneObject>(slots);

        void Place(SceneObject item)
        {
            item.SetActive(true);
            if (freeSlots.TryDequeue(out var slot))
                item.Position = slot.Position;
        }

        if (pack.HasUnlimitedFuel())
        {
            if (unlimitedFuelBigObject is not null && pack.getCountItem() == 3 && pack.HasCurrency1() && !pack.HasCar())
                unlimitedFuelBigObject.SetActive(true);
            else
                Place(unlimitedFuelObject);
        }

        if (pack.HasCurrency2())
        {
            Place(premiumPackObject);
            ShowNumber(amountPremium, pack.currency2.amount);
        }

        if (pack.HasCurrency1())
        {
            Place(moneyPackObject);
            ShowNumber(amountMoney, pack.currency1.amount);
        }

        if (pack.HasCar())
            ShowCar(CarManager.Instance.GetCar(pack.carId)!);
    }

    /// <summary>Shows one of the tiers' own pack cars by its picture template, in place of a sprite.</summary>
    public void CreatePrefab(string carId)
    {
        ShowCar(CarManager.Instance.GetCar(carId)!);
        MenuSprites.GetGameObject(PictureTemplatePath(carId))?.Spawn(img.Owner);
    }

    private static void ShowNumber(TMProLocalizedLabel label, int number)
    {
        label.localizationParams = [number.ToString("n0", FormatHelper.numberFormatter)];
        label.Refresh();
    }

    private void ShowCar(CarData car)
    {
        premiumCarObject.SetActive(true);
        carName.Text = car.displayName;
        ShowNumber(tier, car.tier);
        ShowNumber(overall, car.ratingBase);
        img.Sprite = GetSpritePrefab(car.id);
    }

    private void HideAll()
    {
        unlimitedFuelBigObject?.SetActive(false);
        unlimitedFuelObject.SetActive(false);
        moneyPackObject.SetActive(false);
        premiumPackObject.SetActive(false);
        premiumCarObject.SetActive(false);
    }
}
