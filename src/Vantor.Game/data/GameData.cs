using System.Globalization;
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>The root of all static content: cars, career, shop and tuning, read once from the shipped document.</summary>
[XmlRoot("gamedata")]
public sealed partial class GameData
{
    public const string InternalResourceDataFilePath = "XML/Stats/gamedata";

    private const string SpecialCarsChanceKey = "currentSpecialCarsChance";

    internal static SavedRecord SavedRecord { get; } = SavedRecord.Fraction(SpecialCarsChanceKey);

    /// <summary>Record types that the document may hold in place of a declared one.</summary>
    public static readonly Type[] extraSerializationTypes = [typeof(GearboxUpgrade)];

    /// <summary>Set by <see cref="Init"/>, early in start-up.</summary>
    public static GameData instance = null!;

    public AnimationsJumpsData[] animRamp = [new()];
    public GlobalValuesData globalValues = null!;

    /// <summary>Ordered by tier.</summary>
    public CarData[] cars = [new(), new()];

    [XmlArrayItem("raceTier")] public RaceTier[] raceTiers = [new()];
    public MechanicData mechanic = new();
    public int fuelRefillSeconds = 360;
    public int fuelRefillFastSeconds = 300;
    public int customPlateCost = 10;
    public int facebookLoginReward = 50;
    public ShopData shopData = new();
    public OpponentNames opponentNames = new();
    [XmlArrayItem("decal")] public DecalData[] decals = [new()];
    [XmlArrayItem("level")] public PlayerLevelData[] levels = [new(200, 3, true), new(500, 3, true), new(800, 3, true)];
    public RampData[] Ramp = [new()];

    /// <summary>One row for each tier, in order.</summary>
    public RampJumpsData[] RampJumps = [new()];

    public RampGenData[] RampGen = [new()];

    /// <summary>The ramps of every race until the tutorial is over.</summary>
    private readonly int[] rampTutorialID = [1, 2, 3];

    public float dailyOpponentPowerFactor = 0.95f;

    /// <summary>The step by which the chance of meeting the rival special car grows.</summary>
    public float specialCarsChance;

    public float currentSpecialCarsChance = 0.1f;
    public CarColorPreset[] carColors = [new(Color.White, new Color(0.5f, 0.5f, 0.5f, 1), CarColorPreset.DefaultMaterialName)];
    public Color[] carDecalColors = [Color.White];
    public DailyCalendarAward[] dailyCalendarAwards = [];
    [XmlIgnore] public MockReplaysHolder? replayHolder;
    public VersusLeaderboardData[] versusLeaderboards = [];
    public VersusSearchData[] versusSearchConditions = [];
    public VersusBetData[] versusBetConditions = [];
    public VersusReplayGroup[] versusReplayGroups = [];
    public VersusStreakData[] versusStreaks = [];
    [XmlIgnore] public TutorialData tutorialData = new();

    /// <summary>For each car tier, how far the tachometer's shift mark is drawn off.</summary>
    [XmlIgnore] public float[] shiftOffsets = [-0.009f, -0.009f, -0.01f, -0.012f, -0.015f];

    [XmlIgnore] public bool revPowerCompressionEnabled = true;
    [XmlIgnore] public PowerCompressionVals revPowerCompression = new(450, 1300, 1300);

    public DifficultyThresholdGroup[] difficultyThresholds =
        [.. Enumerable.Range(1, RaceData.HighestTier).Select(tier => new DifficultyThresholdGroup(tier, 1000, 500, 250))];

    [XmlIgnore] public string version = "17_06_1500_\nFinalv4";
    public string creditsJoined = "";

    /// <summary>Where the developer tools write the document.</summary>
    public static string ExternalDataFilePath => Path.Combine(App.DataFolder, "Drovan", "gamedata.xml");

    /// <exception cref="InvalidDataException">The document is missing or malformed; the game can't start.</exception>
    public static void Init()
    {
        if (instance is not null)
            return;

        LoadFromXML();
        instance!.Setup();
        if (!World.IsRunning)
            return;

        CreationHelper.SpawnScriptInstance<GameDataViewer>(PersistentAnchor.Get()).data = instance;
        CreationHelper.SpawnScriptInstance<PlayerCarViewer>(PersistentAnchor.Get());
    }

    /// <inheritdoc cref="Init"/>
    public static void LoadFromXML()
    {
        var loaded = ReadResource<GameData>(InternalResourceDataFilePath) ??
            throw new InvalidDataException($"The game data \"{InternalResourceDataFilePath}\" is missing.");

        loaded.InitCars();
        instance = loaded;
    }

    /// <summary>Writes the document to <see cref="ExternalDataFilePath"/>, keeping the previous one as a backup.</summary>
    public static void SaveToXML()
    {
        instance ??= new GameData();
        FileManager.BackupFile(ExternalDataFilePath);
        FileManager.XMLFileFromObject(ExternalDataFilePath, instance, extraSerializationTypes);
    }

    public static string GetTag() => "[GameData] ";

    public void Setup()
    {
        foreach (var (index, tier) in raceTiers.Index())
            tier.Setup(index + 1);

        revPowerCompression.Refresh();
        replayHolder = ReadResource<MockReplaysHolder>(MockReplaysHolder.ResourcePath);
    }

    /// <summary>A level beyond the table is like its last.</summary>
    public PlayerLevelData GetLevelData(int level) => levels[Math.Clamp(level - 1, 0, levels.Length - 1)];

    /// <summary>A day that the table lacks pays one premium coin.</summary>
    public DailyCalendarAward GetDailyCalendarAwardForDay(int dayID, int series) =>
        dailyCalendarAwards.Find(award => award.dayNumber == dayID && award.series == series) ??
        new DailyCalendarAward { dayNumber = 32, awardType = AwardType.Hard, specialID = "0" };

    /// <summary>Rolls for the rival special car. The chance grows with every miss and starts again after a hit.</summary>
    public bool IsEnemyOppositeCountry()
    {
        var stored = SaveManager.Instance.GetString(SpecialCarsChanceKey, "");
        var chance = string.IsNullOrEmpty(stored) ? specialCarsChance : SafeParse.Float(stored);
        var isHit = Rng.Range(0f, 1f) <= chance;

        if (isHit)
            SetSpecialCarsChance(chance >= 1 ? chance - 1 : specialCarsChance);
        else
            SetSpecialCarsChance(chance + specialCarsChance);

        return isHit;
    }

    /// <summary>Whoever buys a special car meets its rival in the next two rolls.</summary>
    public void BoughtUS_or_RUCar() => SetSpecialCarsChance(2);

    public override string ToString() => $"[GameStats: cars={cars.ToPrintableString()}]";

    private static T? ReadResource<T>(string path) where T : class
    {
        try
        {
            return Resources.Load<string>(path) is { } text ? FileManager.GetFromXMLText<T>(text, extraSerializationTypes) : null;
        }
        catch (System.Xml.XmlException error)
        {
            throw new InvalidDataException($"The game data \"{path}\" is damaged: {error.Message}", error);
        }
    }

    private void InitCars()
    {
        foreach (var car in cars)
            car.Init();
    }

    private void SetSpecialCarsChance(float chance)
    {
        currentSpecialCarsChance = chance;
        SaveManager.Instance.SetString(SpecialCarsChanceKey, chance.ToString("G7", CultureInfo.InvariantCulture));
    }
}
