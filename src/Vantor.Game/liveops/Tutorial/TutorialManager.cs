/*
 * Holds the player's place in the five tutorial tracks and keeps it across sessions. The single
 * instance is spawned on first use; Init subscribes PaneLoaded to the menu and loads the record,
 * and from then on screens and reported events drive the steps. ChangeStep sets the main step and
 * tells listeners, and the MoveTo overloads also save. The tracks go into one record through
 * SaveManager, while the win flags and a loss count are kept in Preferences. Buttons ask
 * IsActionRestricted whether the current list allows them.
 */
namespace Vantor.Game.LiveOps;

/// <summary>The first-run tutorial: which step the player is in, and what they may do in it.</summary>
public sealed partial class TutorialManager : Component
{
    public const string PrefsKey = "Tut";

    /// <summary>An empty record is none, and starts the tutorial.</summary>
    internal static IReadOnlyList<SavedRecord> SavedRecords { get; } = [new(PrefsKey, TutorialRecord.Check)];
    public const int InitialCarCash = 76_000;

    private const string WonContestKey = "hasWonContestRace";
    private const string WonInfluenceKey = "hasWonInfluenceRace";
    private const string WonBossKey = "hasWonBossRace";
    private const string LossCountKey = "tutorialLosesCountInPrefs";

    // Starts minus wins of each tutorial race. The race control keeps them, and only analytics read them.
    public static int tutorialLosesCount;
    public static int tutorialLosesCountInPrefs;
    public static int singleContestLosesCount;
    public static int influenceLosesCount;
    public static int bossLosesCount;

    /// <summary>
    /// Lasts only for the session, unlike the three flags below, which Save writes and Load reads
    /// back.
    /// </summary>
    public static bool hasWonTutorialRace;
    public static bool hasWonContestRace;
    public static bool hasWonInfluenceRace;
    public static bool hasWonBossRace;

    private static TutorialManager? instance;

    /// <summary>Set when a zone race of the tutorial ends; the results screen clears it.</summary>
    public bool singleContestResults;
    public int timesFailedPerfectStart;
    public int timesFailedOpponentRace;

    /// <summary>Gives the first agent a button that skips the tutorial.</summary>
    public bool tutorialSkipActive;

    /// <summary>The allowed actions; none or empty allows all.</summary>
    private IReadOnlyList<string>? possibleActions;

    /// <summary>
    /// Raised by each change through ChangeStep, after Step is set. Side tracks raise it only where
    /// their code does so explicitly. Being static, it keeps its handlers until they are removed.
    /// </summary>
    public static event Action? StepChangedEvent;

    public static TutorialManager Instance
    {
        get
        {
            Create();
            return instance!;
        }
    }

    public TutorialStep Step { get; private set; }

    public UpgradeTutorialStep UpgradeStep { get; private set; }

    public MechanicTutorialStep MechanicStep { get; private set; }

    public CustomizeTutorialStep CustomizeStep { get; private set; }

    public NitroTutorialStep NitroStep { get; private set; }

    private static RaceTier FirstTier => RaceManager.Instance.GetTierData(1);

    public static void Create()
    {
        if (instance is not null)
            return;

        // Assigned before Init, because Load can raise StepChangedEvent and a handler may ask for
        // Instance. Were it still null then, Create would spawn a second manager.
        instance = CreationHelper.SpawnScriptInstance<TutorialManager>(PersistentAnchor.Get());
        instance.Init();
    }

    public static string GetTag() => "[TutorialManager] ";

    public bool IsDone() => Step == TutorialStep.TutorialFinished;

    /// <summary>
    /// Relies on the numeric order of the steps and is also true for the step the player is in:
    /// StepIsDone(ZoneRace) holds as soon as ZoneRace begins.
    /// </summary>
    public bool StepIsDone(TutorialStep step) => Step >= step;

    public bool ShouldBuyCar() => Step is TutorialStep.BuyCar or TutorialStep.BuyCarReceivedMoney;

    /// <summary>
    /// With the dealer's list set, "buy_car" passes, while "escape" and a null action are refused.
    /// A finished tutorial refuses nothing, even if a list is still set.
    /// </summary>
    public bool IsActionRestricted(string? action) =>
        !IsDone() && possibleActions is { Count: > 0 } && !possibleActions.Contains(action);

    public void IncreaseTutorialLosesCountInPrefs(int amount)
    {
        tutorialLosesCountInPrefs += amount;
        // Written at once, since Save leaves this count out.
        Preferences.SetInt(LossCountKey, tutorialLosesCountInPrefs);
    }

    public void Load()
    {
        LoadFlag(WonContestKey, ref hasWonContestRace);
        LoadFlag(WonInfluenceKey, ref hasWonInfluenceRace);
        LoadFlag(WonBossKey, ref hasWonBossRace);
        tutorialLosesCountInPrefs = Preferences.GetInt(LossCountKey, 0);

        var record = ReadRecord();
        if (record is { } tracks)
            (Step, UpgradeStep, MechanicStep, CustomizeStep, NitroStep) = tracks;

        // A missing or unreadable record starts over at the name choice. The step is not saved
        // here, so until something saves, the next start takes this branch again.
        if (record is null || Step == TutorialStep.NotStarted)
        {
            ChangeStep(TutorialStep.ChooseName);
            LockTaughtRaces();
        }
        else if (IsDone())
        {
            FirstTier.UnlockAllRaces();
        }
        else
        {
            LockTaughtRaces();
            // On the first load no screen is remembered yet and this does nothing; on a later one
            // it applies the loaded step to the screen last handled.
            Refresh();
        }
    }

    public void Save()
    {
        // Writes all tracks at once, so a save made for a side track also stores a main step that
        // ChangeStep had left unsaved.
        var record = new TutorialRecord(Step, UpgradeStep, MechanicStep, CustomizeStep, NitroStep);
        SaveManager.Instance.SetString(PrefsKey, record.ToString());
        Preferences.SetInt(WonContestKey, hasWonContestRace.ToBit());
        Preferences.SetInt(WonInfluenceKey, hasWonInfluenceRace.ToBit());
        Preferences.SetInt(WonBossKey, hasWonBossRace.ToBit());
    }

    /// <summary>Follows a reload of the save: a finished tutorial leaves no race locked.</summary>
    public void RefreshTut()
    {
        if (IsDone())
            FirstTier.UnlockAllRaces();
    }

    public void DebugSetStep(TutorialStep step)
    {
        // Listeners are not told, and no screen is handled again.
        Step = step;
        Save();
    }

    public void DebugStartCustomizeTut() => MoveTo(CustomizeTutorialStep.Started);

    public void DebugStartMechTut() => MoveTo(MechanicTutorialStep.Started);

    public void DebugStartUpgradeTut() => MoveTo(UpgradeTutorialStep.Started);

    public void DebugStartNitroTut() => MoveTo(NitroTutorialStep.Bought);

    private static void LoadFlag(string key, ref bool flag)
    {
        // A missing key reads as 0 and clears the flag. Other numbers, such as 2, leave the flag
        // as it was.
        if (Preferences.GetInt(key, 0) is var stored and (0 or 1))
            flag = stored == 1;
    }

    private static TutorialRecord? ReadRecord()
    {
        var text = SaveManager.Instance.GetString(PrefsKey, "");
        if (string.IsNullOrEmpty(text))
            return null;

        var record = TutorialRecord.Parse(text);
        // The text is handed over before Load starts again, because the next Save overwrites it
        // under the same key.
        if (record is null)
            DamagedRecords.SetAside(PrefsKey, text, "It does not start with a step number.");
        return record;
    }

    private static void LockTaughtRaces()
    {
        // The order matters: locking comes first, or it would also close the limited and modified
        // races, which stay open throughout the tutorial.
        FirstTier.LockAllRaces();
        Unlock(RaceVariant.Limited, RaceVariant.Modified);
    }

    private static void Unlock(params ReadOnlySpan<RaceVariant> variants)
    {
        foreach (var variant in variants)
            FirstTier.UnlockRace(variant);
    }

    private void Init()
    {
        MenuControl.PaneLoadedEvent += PaneLoaded;
        Load();
    }

    private void ChangeStep(TutorialStep step)
    {
        Step = step;
        StepChangedEvent?.Invoke();
    }

    private void MoveTo(TutorialStep step)
    {
        // Listeners run before the save, so a track they move on is part of the record.
        ChangeStep(step);
        Save();
    }

    private void MoveTo(UpgradeTutorialStep step)
    {
        UpgradeStep = step;
        Save();
    }

    private void MoveTo(MechanicTutorialStep step)
    {
        MechanicStep = step;
        Save();
    }

    private void MoveTo(CustomizeTutorialStep step)
    {
        CustomizeStep = step;
        Save();
    }

    private void MoveTo(NitroTutorialStep step)
    {
        NitroStep = step;
        Save();
    }
}
