namespace Vantor.Game.Menu;

public sealed partial class MenuControl
{
    /// <summary>The last race that the career was told of. Both the menu's start and the finish overlay offer a result.</summary>
    private static Race? reportedRace;

    /// <summary>Hands the current race to the career, once, and puts the screen that follows it on the stack.</summary>
    public void StartFromRaceResults()
    {
        if (Race.current is not { } race || race == reportedRace)
        {
            return;
        }

        reportedRace = race;
        ReportToCareer(race);
        if (race.forfeited || race.RaceVariant == RaceVariant.Tutorial)
        {
            LeaveWithoutResults(race);
            return;
        }

        if (race.HasPlayerWon())
        {
            AchievementManager.Instance.AddWonRace();
        }
        else
        {
            AchievementManager.Instance.ResetWonRaceStreak();
        }

        // After a skipped race the results take the place of the map, and show when it has hidden.
        Pane? replaced = autoraceStarted ? paneStack.Pop() : null;
        autoraceStarted = false;
        paneStack.Push(resultsPane);
        replaced?.Hide();
    }

    private static void ReportToCareer(Race race)
    {
        GameSessionInfo.totalGameCount++;
        Preferences.SetInt(SpecialGiftSetter.GameCountKey, Preferences.GetInt(SpecialGiftSetter.GameCountKey, 0) + 1);
        if (race.forfeited)
        {
            RaceManager.Instance.RaceForfeited(race);
        }
        else
        {
            RaceManager.Instance.RaceFinished(race, race.HasPlayerWon(), true);
        }
    }

    private void LeaveWithoutResults(Race race)
    {
        if (CarManager.Instance.preRacePlayerUpgrades is not null)
        {
            CarManager.Instance.RestorePreRaceUpgrades();
            InfoBar.instance?.ResetCar();
        }

        if (race.quitToShop)
        {
            paneStack.Push(shopPane);
        }

        Race.current = null;
    }
}
