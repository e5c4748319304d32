namespace Vantor.Game.Profile;

/// <summary>
/// What a payment buys. The wallet asks it at the moment of paying whether it would still give the player anything, so that
/// a button left on screen after its goods arrived by other means (a tank filled by the timer, a delivery that came, a
/// confirmation that outlived its sale) charges nothing, whichever screen it is on; and whether the money that it pays in
/// would fit, so that nothing is sold of which the wallet could take only a part.
/// </summary>
public sealed class Goods
{
    private readonly Func<bool> givesNothing;
    private readonly Reward paysIn;

    private Goods(string name, Func<bool> givesNothing, Reward paysIn = default)
    {
        Name = name;
        this.givesNothing = givesNothing;
        this.paysIn = paysIn;
    }

    /// <summary>A full tank: every refill, and every video, pays in fuel.</summary>
    public static Goods Fuel { get; } = new("fuel", PlayerData.IsFuelFull);

    /// <summary>The mechanic's help: races bought while some are left would replace them.</summary>
    public static Goods MechanicRaces { get; } = new("mechanic", () => PlayerData.MechanicRaces > 0);

    /// <summary>The entry into a race always gives the race.</summary>
    public static Goods RaceEntry { get; } = new("race entry", () => false);

    /// <summary>A bigger tank: unlimited fuel keeps any tank full for good, so then it adds nothing either.</summary>
    public static Goods TankExtension { get; } =
        new("tank extension", () => PlayerData.FuelTankExtension || PlayerData.UnlimitedFuel);

    public static Goods UnlimitedFuel { get; } = new("unlimited fuel", () => PlayerData.UnlimitedFuel);

    /// <summary>For the log: what was not paid for.</summary>
    public string Name { get; }

    /// <summary>True when paying now would give the player nothing that they lack.</summary>
    public bool GivesNothing => givesNothing();

    /// <summary>True when a balance is too near the top of what it counts to take the whole of what the goods pay in.</summary>
    public bool OverfillsWallet => !PlayerData.HasRoomFor(paysIn);

    public static Goods Car(string carId) => new($"car {carId}", () => CarManager.Instance.IsCarOwned(carId));

    public static Goods CarDelivery(string carId) =>
        new($"delivery of car {carId}", () => CarManager.Instance.GetPlayerCar(carId) is not { IsBeingDelivered: true });

    public static Goods Part(PlayerCar car, UpgradeType type, int stage) =>
        new($"{type} {stage} of car {car.carId}", () => car.GetMaxOwnedStage(type, true) >= stage);

    public static Goods PartDelivery(PlayerCar car, UpgradeType type) =>
        new($"delivery of {type} of car {car.carId}", () => !car.IsUpgradeBeingDelivered(type));

    public static Goods Decal(PlayerCar car, string decalId) =>
        new($"decal {decalId} of car {car.carId}", () => car.IsDecalOwned(decalId));

    public static Goods PartGroup(PlayerCar car, string partGroupId) =>
        new($"part group {partGroupId} of car {car.carId}", () => car.IsPartGroupOwned(partGroupId));

    /// <summary>
    /// A plate that paints the plate the car shows, to the pixel, gives nothing: a change of case alone, of the spaces around
    /// the letters, or of the characters that the plate can't paint, changes nothing on it; nor does typing the
    /// registration that a car with no plate of its own carries, or clearing a plate that reads as it, or only blanks.
    /// </summary>
    public static Goods Plate(PlayerCar? car, string text, Font lettering) => new(
        "plate",
        () => PlateLettering.PaintsAlike(
            PlateLettering.Shown(car, text, lettering), PlateLettering.Shown(car, car?.customPlateText, lettering), lettering));

    /// <summary>
    /// What a product of the store grants. Currency always gives something, while the wallet has room for it; a car, the
    /// tank extension and unlimited fuel can have reached the player another way (a gift, a starter pack, a purchase
    /// restored) without a receipt of the product's own that the store could refuse it by.
    /// </summary>
    public static Goods Product(IAPData iap, ShopData shop) => iap.type switch
    {
        ShopItemType.BossCar when shop.GetBossCar(iap.id) is { } boss => Car(boss.carId),
        ShopItemType.SpecialCar when shop.GetSpecialCarByIAP(iap.id) is { } special => Car(special.carId),
        ShopItemType.Fuel when iap.id == ShopData.FuelExtensionId => TankExtension,
        ShopItemType.Fuel when iap.id == ShopData.UnlimitedFuelId => UnlimitedFuel,
        _ => new(iap.id, () => false, shop.CurrencyOf(iap)),
    };
}
