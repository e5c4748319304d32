/*
 * Fills the texts and race details from the current race when the base class calls Setup, and
 * removes the view as soon as the game has loaded.
 */
namespace Vantor.Game.Racing;

/// <summary>The loading view of an ordinary race: its name, what it pays, and a tip.</summary>
public sealed class NormalRaceLoader : RaceLoader
{
    public TMProLocalizedLabel raceNameDisplay = null!;
    public TMProLocalizedLabel descriptionDisplay = null!;
    public TMProLocalizedLabel tipDisplay = null!;
    public RaceInfoDisplayGroup infoDisplayGroup = null!;
    /// <summary>
    /// Numbers 1 to 37 without 14 and 16 leave 35 tips; drawing 5 shows the text "hint_5".
    /// </summary>
    public int[] enabledHints = [.. Enumerable.Range(1, 37).Except([14, 16])];

    public override void Setup()
    {
        RaceData race = Race.current!.raceData;
        raceNameDisplay.Refresh(race.NameId);
        descriptionDisplay.Refresh(race.DescriptionId);
        infoDisplayGroup.SetInfo(race);
        tipDisplay.Refresh($"hint_{enabledHints.GetRandom()}");
    }

    public override void GameLoaded()
    {
        base.GameLoaded();
        Hide();
    }
}
