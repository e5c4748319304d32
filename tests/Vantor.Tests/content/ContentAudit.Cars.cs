/*
 * Checks the car catalogue: prices, gears, stats, upgrades, models, and the few cars that are
 * looked up by a fixed id. CheckCatalogue first counts what each tier must offer, then sends every
 * car through CheckCar, CheckUpgrades and CheckLooks. CashCars and AtStage also serve the career
 * checks, which need the cars that cash buys and a car at a given level of upgrades.
 */
using Vantor.Tools.Import;

namespace Vantor.Tests;

internal sealed partial class ContentAudit
{
    /// <summary>Beyond this, the fixed-point product of weight and grip overflows.</summary>
    private const long WeightTimesGripLimit = 1L << 27;

    /// <summary>
    /// The query is lazy and filters the catalogue anew on each enumeration; callers that loop over
    /// it repeatedly keep a list.
    /// </summary>
    private static IEnumerable<CarData> CashCars(int tier) =>
        Data.cars.Where(car => car.tier == tier && car.buyable && car.price.HasCashPrice());

    /// <summary>
    /// Puts every upgrade type at the same stage, so stage 0 is the car as sold and MaxStage is
    /// fully upgraded.
    /// </summary>
    private static CarParams AtStage(CarData car, int stage) =>
        new() { id = car.id, upgradeLevels = new UpgradeVals([.. UpgradeVals.Types.Select(_ => stage)]) };

    private void CheckCatalogue()
    {
        const string where = "cars.tsv";
        Expect(where, Data.cars.Length >= 35 && Data.cars.DistinctBy(car => car.id).Count() == Data.cars.Length);
        Expect("colors.tsv", Data.carColors.Length >= 12);
        Expect("colors.tsv", Data.carColors.Any(paint => paint.materialName == CarColorPreset.DefaultMaterialName));
        Expect("decals.tsv", Data.decals.Count(decal => decal.HasTextureDefined()) >= 12);

        foreach (var tier in Tiers)
        {
            var cars = Data.cars.FindAll(car => car.tier == tier);
            Expect($"{where}, tier {tier}", CashCars(tier).Count() >= 5);
            Expect($"{where}, tier {tier}", cars.Any(car => car.buyable && car.price.HasOnlyCurrency(CurrencyType.Premium)));
            // Tier 3 needs a car with the id "73" that belongs to tier 3. A missing car gives
            // null, which equals no tier, so it is reported instead of throwing.
            Expect($"{where}, tier {tier}", CarOf($"7{tier}")?.tier == tier);
            Expect($"partgroups.tsv, tier {tier}", cars.Any(car => car.HasPartGroups()));
        }

        foreach (var car in Data.cars)
        {
            CheckCar(car, $"{where}, car {car.id}");
            CheckUpgrades(car, $"upgrades.tsv, car {car.id}");
            CheckLooks(car);
        }

        CheckNamedCars(where);
    }

    private void CheckNamedCars(string where)
    {
        // Even with the power setting at 50 percent and the weight forced to 5000, the car must
        // finish before the simulator gives up.
        var tutorialCar = new CarParams { id = "13", powerMultPercent = 50 }.GetEngineParams();
        tutorialCar.stats.weight = 5000;

        Expect(where, new GameSimulator().SimulateCompletionTime(tutorialCar) < GameSimulator.GivenUpMillis);
        Expect(where, tutorialCar.engineProfile.GearCount > 4 && CarOf("13")!.IsDecalAvailable("4"));
        // The patterns double as null checks, so an absent car fails the expectation. The list
        // pattern below asks for exactly one decal, with exactly that id.
        Expect(where, CarOf("8") is { buyable: false } prize && !prize.price.HasAnyPrice());
        Expect(where, CarOf("77") is { tier: 1, decals: [{ decalId: "33" }] } && Data.shopData.IsSpecialCar("77"));
        Expect(where, CarOf("78") is { tier: 1, decals: [{ decalId: "34" }] } && Data.shopData.IsSpecialCar("78"));
    }

    private void CheckCar(CarData car, string where)
    {
        Expect(where, int.TryParse(car.id, out _) && car.modelId == "Car_" + car.id);
        // The equality works both ways: a buyable car needs a price, and a car that is not buyable
        // must have none.
        Expect(where, car.buyable == car.price.HasAnyPrice());
        Expect(where, car.GetEngineProfile(0)!.gearData.All(gear => gear.maxRPM > 0), "a row in engine.tsv");
        // The engine stages pick their gears from the profiles, and a profile that no stage picks is never driven.
        var driven = Enumerable.Range(0, UpgradeVals.MaxStage + 1).Select(stage => car.GetEngineProfile(stage)!).Distinct();
        // Stages may share a profile; Distinct keeps each from being checked and reported once per
        // stage.
        foreach (var profile in driven)
        {
            ExpectNone($"engine.tsv, car {car.id}, from engine stage {profile.upgradeLevel}", CarRules.FallingGear(profile));
            // Positions count from 0, so "gear 0" in a message is the first entry of gearData.
            foreach (var (position, gear) in profile.gearData.Index())
                ExpectNone($"gears.tsv, car {car.id}, gear {position}", CarRules.UnorderedShiftMarks(gear));
        }

        Expect(where, car.colorIds.Length == Data.carColors.Length, "a row in carcolors.tsv");
        // The cast comes before the multiplication, so the check itself is done in 64 bits. The
        // limit is 134,217,728: at weight 5000, grip may reach 26,843 but not 26,844.
        Expect(where, (long)car.stats.weight * AtStage(car, UpgradeVals.MaxStage).Stats.grip < WeightTimesGripLimit);

        var bars = StatDisplayGroup.Bounds[car.tier - 1];
        // The car as sold and the fully upgraded one must both fit the tier's bars, whose limits
        // are inclusive.
        foreach (var stats in (StatGroup[])[car.stats, car.GetUpgradedStats(UpgradeVals.GetMax())])
        {
            Expect(where, stats.power >= bars.powerMin && stats.power <= bars.powerMax);
            Expect(where, stats.weight >= bars.weightMin && stats.weight <= bars.weightMax);
            Expect(where, stats.grip >= bars.gripMin && stats.grip <= bars.gripMax);
            Expect(where, stats.gearbox >= bars.gearboxMin && stats.gearbox <= bars.gearboxMax);
        }
    }

    private void CheckUpgrades(CarData car, string where)
    {
        foreach (var group in car.upgradeGroupsRaw)
        {
            // Stage 0 stands for no upgrade, so it must change no stat; the stages from 1 up must
            // cost cash.
            Expect($"{where}, {group.type}", group.upgrades[0].statChange.Equals(default(StatGroup)));
            Expect($"{where}, {group.type}", group.upgrades[1..].All(stage => stage.price.HasCashPrice()));
        }

        // The index is the stage: times[2] is the run with every type at stage 2.
        int[] times = [.. Enumerable.Range(0, UpgradeVals.MaxStage + 1).Select(stage => AtStage(car, stage).GetSimTime())];
        ExpectNone(where, CarRules.StageNoFaster(times));
        ExpectNone($"{where}, Nitro stage 1", CarRules.NitroWithoutGain(car.GetUpgrade(UpgradeType.Nitro, 1)));
    }

    private void CheckLooks(CarData car)
    {
        ExpectModel($"cars.tsv, car {car.id}", car.modelId);
        // Neither decals nor the kits below may carry a cash or premium price, and a car with kits
        // must allow customising.
        foreach (var decal in car.decals)
            Expect($"cardecals.tsv, car {car.id}", !decal.price.HasCashOrPremiumPrices());

        foreach (var kit in car.partGroups)
        {
            Expect($"partgroups.tsv, kit {kit.id}", !kit.price.HasCashOrPremiumPrices() && !car.blockCustomize);
            ExpectResource<Template>($"partgroups.tsv, kit {kit.id}", CarModelPartGroup.Folder + kit.path);
        }
    }

    /// <summary>
    /// Each model needs three templates. Car_13 is looked up under that name for the race, as
    /// Car_13_summary and as Car_13_garage.
    /// </summary>
    private void ExpectModel(string where, string modelId)
    {
        ExpectResource<Template>(where, CarModel.RaceFolder + modelId);
        ExpectResource<Template>(where, $"{CarModel.SummaryFolder}{modelId}_summary");
        ExpectResource<Template>(where, $"{CarModelColorDecal.GarageFolder}{modelId}_garage");
    }
}
