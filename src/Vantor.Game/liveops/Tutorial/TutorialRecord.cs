namespace Vantor.Game.LiveOps;

/// <summary>The tutorial's five tracks as they are saved: decimal numbers joined by dots.</summary>
public readonly record struct TutorialRecord(
    TutorialStep Step,
    UpgradeTutorialStep UpgradeStep = default,
    MechanicTutorialStep MechanicStep = default,
    CustomizeTutorialStep CustomizeStep = default,
    NitroTutorialStep NitroStep = default)
{
    private const char Separator = '.';
    private const int TrackCount = 5;

    /// <summary>
    /// Reads a record; one without a main step is none. A side track that is missing or damaged starts again, which costs the
    /// player a hint and not the career.
    /// </summary>
    public static TutorialRecord? Parse(string text)
    {
        var fields = text.Split(Separator);
        if (!StoredText.TryParse(fields[0], out int step))
            return null;

        int Track(int index) => StoredText.ToInt(fields.ElementAtOrDefault(index));

        var upgrade = (UpgradeTutorialStep)Track(1);
        return new TutorialRecord(
            (TutorialStep)step,
            upgrade == UpgradeTutorialStep.NotStartedCompat ? UpgradeTutorialStep.NotStarted : upgrade,
            (MechanicTutorialStep)Track(2),
            (CustomizeTutorialStep)Track(3),
            (NitroTutorialStep)Track(4));
    }

    /// <summary>
    /// Throws when the text is not the five tracks that <see cref="ToString"/> writes: reading it would start a track
    /// again. An empty text is no record.
    /// </summary>
    public static void Check(string text)
    {
        if (text.Length == 0)
            return;
        var fields = text.Split(Separator);
        RecordText.Require(fields.Length == TrackCount, $"It has {fields.Length} of {TrackCount} tracks.");
        foreach (var field in fields)
            RecordText.ToInt(field);
    }

    public override string ToString() =>
        string.Join(Separator, (int)Unexplained(Step), (int)UpgradeStep, (int)MechanicStep, (int)CustomizeStep, (int)NitroStep);

    /// <summary>A player who comes back to the game hears the current race introduced again.</summary>
    private static TutorialStep Unexplained(TutorialStep step) => step switch
    {
        TutorialStep.ZoneRaceExplained => TutorialStep.ZoneRace,
        TutorialStep.InfluenceRaceExplained => TutorialStep.InfluenceRace,
        TutorialStep.BossRaceExplained => TutorialStep.BossRace,
        TutorialStep.DailyRaceExplained => TutorialStep.DailyRace,
        _ => step,
    };
}
