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
    /// Reads a record; one without a main step, or whose main step is none of the steps, is none. A side track that is
    /// missing, damaged or at no step of its own starts again, which costs the player a hint and not the career.
    /// </summary>
    public static TutorialRecord? Parse(string text)
    {
        var fields = text.Split(Separator);
        if (!StoredText.TryParse(fields[0], out int number) || StepOf<TutorialStep>(number) is not { } step)
            return null;

        TTrack Track<TTrack>(int index)
            where TTrack : struct, Enum => StepOf<TTrack>(StoredText.ToInt(fields.ElementAtOrDefault(index))) ?? default;

        var upgrade = Track<UpgradeTutorialStep>(1);
        return new TutorialRecord(
            step,
            upgrade == UpgradeTutorialStep.NotStartedCompat ? UpgradeTutorialStep.NotStarted : upgrade,
            Track<MechanicTutorialStep>(2),
            Track<CustomizeTutorialStep>(3),
            Track<NitroTutorialStep>(4));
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
        Type[] tracks = [typeof(TutorialStep), typeof(UpgradeTutorialStep), typeof(MechanicTutorialStep), typeof(CustomizeTutorialStep), typeof(NitroTutorialStep)];
        for (int index = 0; index < TrackCount; index++)
            RecordText.Require(Enum.IsDefined(tracks[index], RecordText.ToInt(fields[index])), $"Its track {index + 1} is at no step.");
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

    private static TTrack? StepOf<TTrack>(int number)
        where TTrack : struct, Enum => Enum.IsDefined(typeof(TTrack), number) ? (TTrack)Enum.ToObject(typeof(TTrack), number) : null;
}
