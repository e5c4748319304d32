namespace Vantor.Game.Profile;

public static partial class PlayerData
{
    public const string PrefsKey = "player";
    public const string NamePrefsKey = "playername";
    public const string LevelPrefsKey = "playerlevel";

    private const string NoAdsKey = "appversionnoads";
    private const string SignInRewardKey = "signinreward";
    private const int Version = 1;
    private const char Separator = '.';
    private const int RequiredFields = 9;
    private const int StartingPremium = 5;

    private static bool hasProfile;

    internal static IReadOnlyList<SavedRecord> SavedRecords { get; } =
    [
        new(PrefsKey, text => RecordText.Require(
            Array.ConvertAll(text.Split(Separator), RecordText.ToInt).Length >= RequiredFields, $"It has too few of {RequiredFields} fields.")),
        SavedRecord.WholeNumber(LevelPrefsKey),
        SavedRecord.Text(NamePrefsKey),
        new(NoAdsKey, text => bool.Parse(text)),
        SavedRecord.WholeNumber(SignInRewardKey),
    ];

    public static void Save()
    {
        SaveManager saves = SaveManager.Instance;
        saves.SetString(PrefsKey, GetSaveString());
        saves.SetInt(LevelPrefsKey, Level);
        saves.SetString(NamePrefsKey, Name);
        saves.SetString(NoAdsKey, Quelt.Ads.AdHelper.currentAppVersionNoAds.ToString());
    }

    public static string GetSaveString() => RecordText.Join(
        Separator,
        Version,
        Cash,
        PremiumCurrency,
        Level,
        Xp,
        RecordText.Flag(PremiumMode),
        RecordText.Flag(FuelTankExtension),
        Fuel,
        MechanicRaces,
        RecordText.Flag(UnlimitedFuel),
        VersusCurrency,
        FreeDecalTokens);

    public static void Load()
    {
        SaveManager saves = SaveManager.Instance;
        string? text = saves.GetString(PrefsKey);
        if (text is null)
        {
            Reset();
        }
        else
        {
            // Nothing was loaded before, so a new player's balances stand for what a damaged record leaves unread.
            if (!hasProfile)
                ResetRecord();

            // The name and the ads-off flag have records of their own, which would be lost with the next save if they
            // were not read.
            if (!saves.ReadRecord(PrefsKey, Read) && !hasProfile)
                ReadNameAndNoAds();
        }

        hasProfile = true;
        if (Fuel < 0 || Fuel > MaxFuel)
            Fuel = Math.Clamp(Fuel, 0, MaxFuel);
        ReceivedRewardForFacebook = saves.GetInt(SignInRewardKey) == 1;
    }

    /// <summary>
    /// Takes over a record with the name and ads-off flag of the save. A field that is no number changes nothing; a
    /// record cut short keeps the fields before the cut, and the name and flag stay as they were.
    /// </summary>
    public static void Load(string text) => DamagedRecords.TryRead(PrefsKey, text, Read);

    private static void Read(string text)
    {
        int[] fields = Array.ConvertAll(text.Split(Separator), RecordText.ToInt);
        int Field(int index)
        {
            RecordText.Require(index < fields.Length, $"It has {fields.Length} of {RequiredFields} fields.");
            return fields[index];
        }

        Cash = Field(1);
        PremiumCurrency = Field(2);
        Level = Field(3);
        Xp = Field(4);
        PremiumMode = Field(5) == 1;
        FuelTankExtension = Field(6) == 1;
        MechanicRaces = Field(8);
        if (fields.Length > 9)
            UnlimitedFuel = fields[9] == 1;
        if (fields.Length > 10)
            VersusCurrency = fields[10];
        if (fields.Length > 11)
            FreeDecalTokens = fields[11];
        ReadNameAndNoAds();
    }

    private static void ReadNameAndNoAds()
    {
        SaveManager saves = SaveManager.Instance;
        Name = FieldText.Hold(saves.GetString(NamePrefsKey, ""), LongestName);
        if (saves.GetString(NoAdsKey) is null)
            Quelt.Ads.AdHelper.currentAppVersionNoAds = false;
        else
            saves.ReadRecord(NoAdsKey, text => Quelt.Ads.AdHelper.currentAppVersionNoAds = bool.Parse(text));
    }

    /// <summary>Starts a new profile, without saving it.</summary>
    public static void Reset()
    {
        ResetRecord();
        Fuel = MaxFuel;
        Name = "";
    }

    private static void ResetRecord()
    {
        Cash = VersusCurrency = Xp = MechanicRaces = 0;
        PremiumCurrency = StartingPremium;
        Level = 1;
        FuelTankExtension = UnlimitedFuel = PremiumMode = false;
    }
}
