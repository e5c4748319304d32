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
        if (saves.GetString(PrefsKey) is null)
            Reset();
        else if (!saves.ReadRecord(PrefsKey, Load))
            ResetRecord();
        if (Fuel < 0 || Fuel > MaxFuel)
            Fuel = Math.Clamp(Fuel, 0, MaxFuel);

        Name = saves.GetString(NamePrefsKey, "");
        ReceivedRewardForFacebook = saves.GetInt(SignInRewardKey) == 1;
        saves.ReadRecord(NoAdsKey, text => Quelt.Ads.AdHelper.currentAppVersionNoAds = bool.Parse(text));
    }

    /// <summary>
    /// Takes over a whole record or, throwing, none of it. The last three fields were added later and may be missing.
    /// </summary>
    public static void Load(string text)
    {
        int[] fields = Array.ConvertAll(RecordText.Split(text, Separator, RequiredFields), RecordText.ToInt);
        Cash = fields[1];
        PremiumCurrency = fields[2];
        Level = fields[3];
        Xp = fields[4];
        PremiumMode = fields[5] == 1;
        FuelTankExtension = fields[6] == 1;
        MechanicRaces = fields[8];
        if (fields.Length > 9)
            UnlimitedFuel = fields[9] == 1;
        if (fields.Length > 10)
            VersusCurrency = fields[10];
        if (fields.Length > 11)
            FreeDecalTokens = fields[11];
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
