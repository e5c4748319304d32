/*
 * Holds the saved versus state, a TierProgress for each tier in use and one end time for all
 * streaks, and builds and settles the races. Init loads the record and starts Refresh, which
 * schedules itself again to end the streaks. Lookups accept a tier without progress, while the
 * methods that change a tier go through GetOrCreateProgress and then call Save.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Game.LiveOps;

/// <summary>The versus mode: bets against recorded drivers, with a streak for each tier that ends at midnight.</summary>
public sealed partial class VersusManager : MonoSingleton<VersusManager>
{
    public const string PrefsKey = "Versus";

    /// <summary>
    /// Parses the text and drops the result, so it throws on a bad record and leaves the manager's
    /// state alone.
    /// </summary>
    internal static SavedRecord SavedRecord { get; } = new(PrefsKey, text => _ = Read(text));

    private List<TierProgress> tierProgresses = [];
    private DateTime dailyStreakEnd;

    public int DailyStreakRemainingSeconds
    {
        // Worked out from the end time on every read, so it counts down without being updated and
        // turns negative after the end.
        get => (dailyStreakEnd - DateTimeStore.Now).WholeSeconds();
        set => dailyStreakEnd = DateTimeStore.Now.AddSeconds(value);
    }

    private static GameData Tables => GameData.instance;

    public TierProgress? GetProgress(int tier) => tierProgresses.Find(progress => progress.tier == tier);

    public string? GetCarId(int tier) => GetProgress(tier)?.carId;

    /// <summary>
    /// A progress made by ChangeVersusPoints alone has an empty carId, so a test for null would not
    /// be enough.
    /// </summary>
    public bool HasCarForTier(int tier) => !string.IsNullOrEmpty(GetCarId(tier));

    public CarParams? GetCarParams(int tier) =>
        GetCarId(tier) is { } carId ? CarManager.Instance.GetPlayerCar(carId)?.GetParams() : null;

    public void SetCarId(int tier, string carId)
    {
        GetOrCreateProgress(tier).carId = carId;
        Save();
    }

    public int GetStreakStep(int tier) => GetProgress(tier)?.streakStep ?? 0;

    public int GetStreakMax(int tier) => GetStreakRewards(tier).Length;

    /// <summary>
    /// streakStep counts the wins and so is the index of the next reward: with rewards of 10, 20
    /// and 30, one win makes it 20, and after three wins it is 0.
    /// </summary>
    public int GetNextStreakReward(int tier) =>
        GetProgress(tier) is { } progress ? GetStreakRewards(tier).ElementAtOrDefault(progress.streakStep) : 0;

    public int GetVersusPoints(int tier) => GetProgress(tier)?.versusPoints ?? 0;

    public void ChangeVersusPoints(int tier, int delta)
    {
        var progress = GetOrCreateProgress(tier);
        progress.versusPoints = Math.Max(progress.versusPoints + delta, 0);
        Save();
    }

    /// <summary>The race against a replay. A win pays the bet back doubled, and the streak's next reward.</summary>
    public VersusRaceData GenerateRaceData(int tier, SimCarReplay replay, int betValue)
    {
        replay.RefreshInputTimes(GameUtils.SimRaceTimestep);
        // The reward is fixed here, before RaceFinished moves the streak on. A bet of 50 puts 100
        // into it.
        var race = new VersusRaceData
        {
            distance = replay.raceDistance,
            opponent = new Opponent
            {
                carParams = CarParams.FromDescriptor(replay.carDescriptor),
                name = replay.playerName ?? "",
                replayInputFrames = replay.inputs,
                useReplay = true,
            },
            targetTime = replay.time,
            Tier = tier,
            winReward = new Reward(GetNextStreakReward(tier), 0, 2 * betValue, 0),
            betValue = betValue,
            replay = replay,
        };
        race.SetDefaultStrings("race_versus", "race_versus_desc");
        return race;
    }

    public void RaceFinished(VersusRaceData race, bool hasWon)
    {
        // A loss changes nothing here: the streak stands and the opponent is not marked as used.
        if (!hasWon)
            return;

        MarkReplayUsed(race.replay);
        GetOrCreateProgress(race.Tier).streakStep++;
        Save();
    }

    /// <summary>Ends every streak once its day is over, and comes back at the end of the next.</summary>
    public void Refresh()
    {
        if (DailyStreakRemainingSeconds < 0)
        {
            DailyStreakRemainingSeconds = DateTimeUtils.GetSecondsUntilMidnight(Clock.Now);
            // The tiers share one end time, so they lose their streaks together; cars and points
            // stay.
            tierProgresses.ForEach(progress => progress.streakStep = 0);
            Save();
        }

        this.Reinvoke(Refresh, DailyStreakRemainingSeconds);
    }

    protected override void Init()
    {
        SetParent(PersistentAnchor.Get());
        // Load has to come before Refresh, which would otherwise judge the default end time and
        // could save an empty list over the stored progress.
        Load();
        Refresh();
    }

    private static int[] GetStreakRewards(int tier) => Array.Find(Tables.versusStreaks, row => row.tier == tier)?.rewards ?? [];

    private TierProgress GetOrCreateProgress(int tier)
    {
        if (GetProgress(tier) is { } progress)
            return progress;

        // The new entry is not saved here; the callers do that once they have changed it.
        tierProgresses.Add(new TierProgress { tier = tier });
        return tierProgresses[^1];
    }

    /// <summary>The saved progress, which throws for a text that is not one, a JSON null among them.</summary>
    private static VersusSave Read(string text) =>
        JsonSerializer.Deserialize(text, VersusJson.Default.VersusSave) ?? throw new FormatException("It holds no progress.");

    private void Load() => SaveManager.Instance.ReadRecord(PrefsKey, text =>
    {
        // Reading comes first, so a bad text throws before either field changes.
        var save = Read(text);
        dailyStreakEnd = save.streakEndDate;
        tierProgresses = save.progresses ?? [];
    });

    private void Save()
    {
        var save = new VersusSave { streakEndDate = dailyStreakEnd, progresses = tierProgresses };
        SaveManager.Instance.SetString(PrefsKey, JsonSerializer.Serialize(save, VersusJson.Default.VersusSave));
    }

    /// <summary>The player's car, today's wins and the points in one tier.</summary>
    public sealed class TierProgress
    {
        public int tier;
        public string carId = "";
        public int streakStep;
        public int versusPoints;
    }

    /// <summary>
    /// System.Text.Json skips fields unless IncludeFields is set. The field names here and in
    /// TierProgress are the keys in the save, so renaming one loses its stored value.
    /// </summary>
    internal sealed class VersusSave
    {
        public DateTime streakEndDate;
        public List<TierProgress>? progresses;
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(VersusSave))]
    private sealed partial class VersusJson : JsonSerializerContext;
}
