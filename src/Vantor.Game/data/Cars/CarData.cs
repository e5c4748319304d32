using System.Globalization;
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>One car of the catalogue.</summary>
[XmlType("car")]
public sealed class CarData
{
    private static readonly int[] FixedLiveryCars = [77, 78];
    private static readonly int[] FixedLiveryModels = [11, 15, 5, 30, 12, 35, 4, 16, 24, 2];

    [XmlAttribute] public string id = "0";
    public StatGroup stats;
    [XmlElement("name")] public string displayName = "DefaultName";
    [XmlElement("model")] public string modelId = "0";
    [XmlElement("icon")] public string? iconId;
    public bool buyable;
    public int tier;
    public Price price;
    public int xpForBuying;

    /// <summary>Seconds from the purchase until the car arrives.</summary>
    public int deliveryTime;

    public int deliverySkipCost;
    public int ratingBase;
    public int ratingMax;
    public bool upgradable = true;
    public DriveType driveType;

    [XmlArray("upgradeGroups")]
    public UpgradeGroup[] upgradeGroupsRaw = [.. UpgradeVals.Types.Select(type => new UpgradeGroup(type))];

    /// <summary>Built by <see cref="Init"/>.</summary>
    [XmlIgnore] public Dictionary<UpgradeType, UpgradeGroup> upgradeGroups = [];

    /// <summary>The paints that the car can wear, as indices into <see cref="GameData.carColors"/>.</summary>
    public int[] colorIds = [0];

    /// <summary>The first decal is the default.</summary>
    public CarDecalData[] decals = [new()];

    [XmlArrayItem("engineProfile")]
    public EngineProfile[] engineProfiles = [new(), new()];

    /// <summary>The body kits; the first is the default.</summary>
    public CarPartGroupData[] partGroups = [];

    /// <summary>Whether decals and body kits are closed for this car.</summary>
    public bool blockCustomize =>
        FixedLiveryCars.Contains(int.Parse(id, CultureInfo.InvariantCulture)) || FixedLiveryModels.Contains(ModelNumber);

    /// <summary>The number in the name of the car's model, as the model's own objects are numbered.</summary>
    public int ModelNumber => int.Parse(string.Concat(modelId.Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture);

    /// <exception cref="InvalidDataException">Two groups are of one type.</exception>
    public void Init()
    {
        upgradeGroups = [];
        foreach (var group in upgradeGroupsRaw)
        {
            if (!upgradeGroups.TryAdd(group.type, group))
                throw new InvalidDataException($"The game data is damaged: car \"{id}\" has two {group.type} groups.");
        }
    }

    public Upgrade GetUpgrade(UpgradeType type, int upgradeLevel) => upgradeGroups[type].upgrades[upgradeLevel];

    public int GetUpgradeRating(UpgradeType type, int level) => GetUpgrade(type, level).rankModifier;

    public StatGroup GetDifferenceBetweenUpgrades(UpgradeType upgradeType, int startLevel, int endLevel) =>
        upgradeGroups[upgradeType].DifferenceBetween(startLevel, endLevel);

    public StatGroup GetUpgradedStats(UpgradeVals upgradeLevels) =>
        UpgradeVals.Types.Aggregate(stats, (sum, type) => sum + GetDifferenceBetweenUpgrades(type, 0, upgradeLevels[type]));

    /// <summary>Unlike stats, rating doesn't add up over stages: each stage states its type's whole share.</summary>
    public int GetUpgradedRating(UpgradeVals upgradeLevels) =>
        ratingBase + UpgradeVals.Types.Sum(type => GetUpgradeRating(type, upgradeLevels[type]));

    /// <summary>The first profile that the stage qualifies for, not the best. Opponents and replays are tuned to that.</summary>
    public EngineProfile? GetEngineProfile(int engineLevel) =>
        engineProfiles.Find(profile => profile.upgradeLevel <= engineLevel);

    public CarDecalData? GetCarDecal(string? id) => decals.Find(decal => decal.decalId == id);

    /// <summary>
    /// What an owned car's colour can be: a place in <see cref="colorIds"/>, of which the first is its default.
    /// </summary>
    public int[] PaintChoices() => [.. Enumerable.Range(0, colorIds.Length)];

    public CarDecalData GetDefaultCarDecal() => decals[0];

    public bool IsDecalAvailable(string id) => GetCarDecal(id) is not null;

    public string? GetDefaultPartGroupId() => HasPartGroups() ? partGroups[0].id : null;

    public bool HasPartGroups() => partGroups.Length > 0;

    public override string ToString() =>
        $"[CarData: id={id}, stats={stats}, displayName={displayName}, modelId={modelId}, iconId={iconId}, buyable={buyable}, " +
        $"tier={tier}, price={price}, colorIds={colorIds.ToPrintableString()}, " +
        $"engineProfiles={engineProfiles.ToPrintableString()}]";
}
