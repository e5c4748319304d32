/*
 * Holds launch and race counters in static fields, some of them saved and the rest lost when the
 * process ends. Init loads the saved ones, raises the session number and saves again, so each call
 * counts as a launch. After a race, RaceCompleted updates the counters through CountWin or
 * CountLoss, remembers the race and its result, and saves. Other code can write the public fields
 * directly, and such changes reach the saves only with the next Save.
 */
namespace Vantor.Game.Services;

/// <summary>Counts launches and race results, and holds the few flags that screens share during one run.</summary>
public static class GameSessionInfo
{
    public const string PrefsKey = "SessionCount";
    public const string RaceCountPrefsKey = "Race_Count";
    public const string LastThreeRacesWinPrefsKey = "LastThreeRacesW";
    public const string LastThreeRacesLosePrefsKey = "LastThreeRacesL";
    public const string Fuel_ad_PrefsKey = "Fuel_Ad_Count";
    public const string LastRacePrefsKey = "LastRace_ID";

    /// <summary>
    /// The same six keys that Save writes, with kinds that match its SetInt and SetString calls;
    /// keep the two in step.
    /// </summary>
    internal static IReadOnlyList<SavedRecord> SavedRecords { get; } =
    [
        SavedRecord.WholeNumber(PrefsKey),
        SavedRecord.WholeNumber(RaceCountPrefsKey),
        SavedRecord.WholeNumber(LastThreeRacesWinPrefsKey),
        SavedRecord.WholeNumber(LastThreeRacesLosePrefsKey),
        SavedRecord.WholeNumber(Fuel_ad_PrefsKey),
        SavedRecord.Text(LastRacePrefsKey),
    ];

    private const int RecentRaces = 3;
    /// <summary>
    /// Also the ceiling for GetWonRaceCountIn: asking for 11 gives null however many races were
    /// run.
    /// </summary>
    private const int RememberedResults = 10;

    // These are saved.
    public static int sessionNumber;
    public static int raceNumber;
    public static int LastThreeRacesWin;
    public static int LastThreeRacesLose;
    public static int Ad_Fuel_Count;

    // These last for one run.
    public static RaceData? lastRaceData;
    public static int timesLostLastRace;
    public static int winCount;
    public static int totalWinCount;
    public static int totalLoseCount;
    public static int totalGameCount;
    public static int gameBalance;
    public static int gamesWonInRow;
    public static bool askedAboutLowFuel;
    public static bool isViewingPromotion;
    public static int resultsOfferShownTimes;
    public static int resultsOfferClicks;
    public static bool resultsOfferIAPClicked;
    public static bool manuallyEnteredIntoStarter;
    public static int iapsBought;

    private static readonly Queue<bool> LastResults = [];

    /// <summary>The last race's name id as it was last saved, which is how analytics take it.</summary>
    public static string SavedLastRaceId => SaveManager.Instance.GetString(LastRacePrefsKey, "TutorialRace");

    public static void Init()
    {
        Load();
        // A saved 0 becomes 1 here, the number that IsFirst tests for.
        sessionNumber++;
        Save();
    }

    public static void Load()
    {
        SaveManager saves = SaveManager.Instance;
        sessionNumber = saves.GetInt(PrefsKey);
        raceNumber = saves.GetInt(RaceCountPrefsKey);
        LastThreeRacesWin = saves.GetInt(LastThreeRacesWinPrefsKey);
        LastThreeRacesLose = saves.GetInt(LastThreeRacesLosePrefsKey);
        Ad_Fuel_Count = saves.GetInt(Fuel_ad_PrefsKey);
    }

    public static void Save()
    {
        SaveManager saves = SaveManager.Instance;
        saves.SetInt(PrefsKey, sessionNumber);
        // When lastRaceData is null, as after ResetLostRaces, this fixed id is saved instead.
        saves.SetString(LastRacePrefsKey, lastRaceData?.NameId ?? "First_Second_tutorialRace");
        saves.SetInt(RaceCountPrefsKey, raceNumber);
        saves.SetInt(LastThreeRacesWinPrefsKey, LastThreeRacesWin);
        saves.SetInt(LastThreeRacesLosePrefsKey, LastThreeRacesLose);
        saves.SetInt(Fuel_ad_PrefsKey, Ad_Fuel_Count);
    }

    public static bool IsFirst() => sessionNumber == 1;

    public static void FuelAdWatched() => Ad_Fuel_Count++;

    public static void RaceCompleted(RaceData raceData, bool playerWon)
    {
        // Counting comes before lastRaceData is replaced, since CountLoss compares the new race
        // with the previous one and CountWin clears the field.
        if (playerWon)
            CountWin(raceData);
        else
            CountLoss(raceData);
        lastRaceData = raceData;
        LastResults.Enqueue(playerWon);
        if (LastResults.Count > RememberedResults)
            LastResults.Dequeue();
        raceNumber++;
        Save();
    }

    /// <summary>
    /// False before the first result of the run, the default for an empty queue.
    /// </summary>
    public static bool IsLastRaceWon() => LastResults.LastOrDefault();

    /// <summary>The wins among that many last results, at most ten; null while this run has had fewer.</summary>
    public static int? GetWonRaceCountIn(int itemCount) =>
        LastResults.Count >= itemCount ? LastResults.TakeLast(itemCount).Count(won => won) : null;

    public static void ResetLostRaces()
    {
        lastRaceData = null;
        timesLostLastRace = 0;
    }

    private static void CountWin(RaceData race)
    {
        winCount++;
        totalWinCount++;
        ResetLostRaces();
        CountAmongRecent(ref LastThreeRacesWin, ref LastThreeRacesLose);
        ReportWin(race);
        gamesWonInRow++;
        gameBalance++;
    }

    private static void CountLoss(RaceData race)
    {
        totalLoseCount++;
        // Losing A, A and then B gives 1, 2, 1. A win clears the count, so the next loss starts at
        // 1.
        timesLostLastRace = lastRaceData == race ? timesLostLastRace + 1 : 1;
        CountAmongRecent(ref LastThreeRacesLose, ref LastThreeRacesWin);
        gamesWonInRow = 0;
        // Stops at zero: from 0, a win and two losses give 1, 0, 0, and the next win gives 1
        // again.
        gameBalance = Math.Max(gameBalance - 1, 0);
    }

    private static void CountAmongRecent(ref int thisOutcome, ref int otherOutcome)
    {
        // Keeps the pair's sum within three: with 3 wins and 0 losses, a loss makes losses 1 and
        // the sum 4, so wins drop to 2. As this count is at most 3, the other is at least 1
        // whenever it is lowered.
        thisOutcome = Math.Min(thisOutcome + 1, RecentRaces);
        if (thisOutcome + otherOutcome > RecentRaces)
            otherOutcome--;
    }

    private static void ReportWin(RaceData race)
    {
        Action<int, int, int>? sender = race.Variant switch
        {
            RaceVariant.Influence => AnalyticsManager.ranking_race_win_id_,
            RaceVariant.Zone => AnalyticsManager.single_race_win_id_,
            RaceVariant.Boss => AnalyticsManager.boss_race_win_id_,
            _ => null,
        };
        // Variants without an event leave sender null and send nothing; a race without an opponent
        // reports rating 0.
        sender?.Invoke(race.opponent?.rating ?? 0, CarManager.SavedCurrentCarNumber, sessionNumber);
    }
}
