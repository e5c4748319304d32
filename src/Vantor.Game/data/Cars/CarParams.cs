using System.ComponentModel;

namespace Vantor.Game.Data;

/// <summary>One car as it goes to a race: which model, at which stages, in which paint, with how much of its engine.</summary>
public sealed class CarParams
{
    public const int RandomColorId = -1;
    public const string RandomDecalId = "random";

    private const int FullPercent = 100;

    public string id = "1";
    public UpgradeVals upgradeLevels;
    public int colorId = RandomColorId;

    /// <summary>A decal, <see cref="RandomDecalId"/>, or "0" or nothing for the car's default.</summary>
    public string decalId = DecalData.NoneId;

    public int decalColorId;
    public string? partGroupId;

    /// <summary>Whether the mechanic's boost is on.</summary>
    [DefaultValue(false)] public bool isBoosted;

    [DefaultValue(FullPercent)] public int powerMultPercent = FullPercent;

    /// <summary>The share of the stock engine's power that is kept; upgrades keep their full effect.</summary>
    [DefaultValue(FullPercent)] public int baseEngineMultPercent = FullPercent;

    private bool dirty = true;
    private StatGroup stats;
    private int rating;
    private int? simdPlayerTime;

    public int Rating => Refreshed().rating;

    public StatGroup Stats => Refreshed().stats;

    public int TotalPowerMultPercent => WithBoost(powerMultPercent);

    /// <summary>The car's entry in the catalogue.</summary>
    public CarData Data =>
        CarManager.Instance.GetCar(id) ?? throw new InvalidDataException($"Car \"{id}\" is not in the catalogue.");

    public static CarParams FromDescriptor(CarDescriptor def) => new()
    {
        id = def.id,
        upgradeLevels = def.upgrades,
        colorId = def.colorId,
        decalId = def.decalId,
        decalColorId = def.decalColorId,
        partGroupId = def.partGroupId,
        isBoosted = def.usesBoost,
    };

    public CarDescriptor GetDescriptor() => new()
    {
        id = id,
        upgrades = upgradeLevels,
        colorId = colorId,
        decalId = decalId,
        decalColorId = decalColorId,
        partGroupId = partGroupId,
        usesBoost = isBoosted,
    };

    public bool IsValid() => !string.IsNullOrEmpty(id);

    /// <summary>Recomputes stats and rating. Needed after a direct write to the id or the stages.</summary>
    public void Refresh()
    {
        var car = Data;
        stats = car.GetUpgradedStats(upgradeLevels);
        rating = car.GetUpgradedRating(upgradeLevels);
        if (decalId is null or "" or "0")
            decalId = car.GetDefaultCarDecal().decalId;

        dirty = false;
    }

    public void SetUpgrades(UpgradeVals upgradeLevels)
    {
        this.upgradeLevels = upgradeLevels;
        dirty = true;
    }

    public bool IsColorRandom() => colorId == RandomColorId;

    public void SetColorId(int id) => colorId = id;

    /// <summary>A random paint is drawn once and kept.</summary>
    public CarColorPreset GetColor()
    {
        if (IsColorRandom())
            colorId = Data.colorIds.GetRandom();

        return CarManager.Instance.GetColor(colorId);
    }

    public bool IsDecalRandom() => decalId == RandomDecalId;

    /// <summary>A random decal is drawn anew at every call.</summary>
    public string GetDecalId() => IsDecalRandom() ? Data.decals.GetRandom().decalId : decalId;

    public CarDecalData? GetCarDecal() => Data.GetCarDecal(decalId);

    public CarPartGroupData? GetCarPartGroup() =>
        string.IsNullOrEmpty(partGroupId) ? null : CarManager.Instance.GetPartGroup(id, partGroupId);

    public Color GetDecalColor() => CarManager.Instance.GetDecalColor(decalColorId);

    /// <summary>A power percentage, raised by the mechanic's boost when that is on.</summary>
    public int WithBoost(int percent) =>
        isBoosted ? percent * GameData.instance.mechanic.helpPowerMultiplierPercent / FullPercent : percent;

    public CarEngineParams GetEngineParams() => GetEngineParams(TotalPowerMultPercent, baseEngineMultPercent);

    public CarEngineParams GetEngineParams(int powerMultPercent, int baseEngineMultPercent) => new()
    {
        stats = WithEngineShare(Stats, baseEngineMultPercent),
        powerMultiplier = (FInt)powerMultPercent / FullPercent,
        engineProfile = Data.GetEngineProfile(upgradeLevels.engine) ??
            throw new InvalidDataException($"Car \"{id}\" has no gears for engine stage {upgradeLevels.engine}."),
        revPower = GetRevPower(),
    };

    /// <summary>The stats when only a share of the stock engine's power is kept.</summary>
    public StatGroup WithEngineShare(StatGroup upgraded, int percent) =>
        upgraded with { power = upgraded.power - Data.stats.power * (FullPercent - percent) / FullPercent };

    public int GetRevPower() =>
        GameData.instance.revPowerCompressionEnabled
            ? GameData.instance.revPowerCompression.GetCompressedValue(Stats.power)
            : Stats.power;

    /// <summary>The simulated quarter-mile time in milliseconds. It is kept until forced, also when the stages change.</summary>
    public int GetSimTime(bool force = false)
    {
        if (force || simdPlayerTime is null)
        {
            var simulator = new GameSimulator();
            simulator.Setup(Clone(), RaceDistance.Quarter, GameSimulator.NoRating);
            simdPlayerTime = simulator.SimulateCompletionTime(FullPercent);
        }

        return simdPlayerTime.Value;
    }

    public CarParams Clone() => (CarParams)MemberwiseClone();

    public override string ToString() =>
        $"[CarParams: id={id}, decalId={decalId}, upgradeLevels={upgradeLevels}, colorId={colorId}, partGroupId={partGroupId}]";

    private CarParams Refreshed()
    {
        if (dirty)
            Refresh();

        return this;
    }
}
