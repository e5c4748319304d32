namespace Vantor.Game.Career;

public sealed partial class MapPane
{
    private static readonly MapItem.Type[] SelectionOrder =
    [
        MapItem.Type.RaceMaster, MapItem.Type.RaceBoss, MapItem.Type.RaceInfluence,
        MapItem.Type.RaceDaily, MapItem.Type.RaceModified, MapItem.Type.RaceLimited,
    ];

    /// <summary>The race that the race button launches.</summary>
    public RaceData currentChosenRace { get; private set; } = null!;

    public RaceMapItem? lastSelectedRaceItem { get; private set; }

    public void SelectRace(RaceMapItem item)
    {
        if (item != lastSelectedRaceItem)
        {
            lastSelectedRaceItem?.ToggleAnim(false);
        }

        item.ToggleAnim(true);
        item.SetActive(true);
        chosenRaceIndicator.SetItem(item.Owner);
        raceInfoBar.LoadRace(item.Group);
        currentChosenRace = item.Group.GetCurrentRace();
        lastSelectedRaceItem = item;
        RefreshAutoraces();
    }

    /// <summary>Selects a race that the tutorial may have unlocked since the page was built.</summary>
    public void ForceSelect(MapItem.Type type)
    {
        RaceMapItem item = CurrentPage.GetRaceItem(type) ?? throw new ArgumentException($"The map has no {type}.", nameof(type));
        item.SetClickable(type == MapItem.Type.RaceDaily || item.Group.CanRace());
        SelectRace(item);
    }

    /// <summary>The first tap on a pin selects it, the second races.</summary>
    public void PlayerSelectedRace(RaceMapItem item)
    {
        if (item != lastSelectedRaceItem)
        {
            SelectRace(item);
        }
        else if (item.type == MapItem.Type.RaceDaily)
        {
            ShowDailyRaces();
        }
        else
        {
            RaceAction();
        }
    }

    public void RaceAction()
    {
        ReportRaceAction();
        if (lastSelectedRaceItem?.type == MapItem.Type.RaceDaily)
        {
            ShowDailyRaces();
            return;
        }

        lastChosenType = lastSelectedRaceItem?.type;
        MenuControl.Current.GoRace(currentChosenRace);
    }

    public void ZoneRankChosen(int rank)
    {
        ZoneRaceGroup zone = CurrentPage.tierData.zoneRaceGroup;
        zone.SetRank((ZoneRaceData.Rank)rank);
        currentChosenRace = zone.GetCurrentRace();
        raceInfoBar.Refresh();
        RefreshAutoraces();
    }

    private static void ShowDailyRaces() => MenuControl.Current.ShowPane(PaneType.Daily, true);

    private static bool IsOpen(MapItem.Type type) => type switch
    {
        MapItem.Type.RaceMaster => RaceManager.Instance.UnlockedTier > MapTier.LastTier,
        MapItem.Type.RaceModified => RaceManager.Instance.IsModifiedUnlocked(),
        MapItem.Type.RaceLimited => RaceManager.Instance.IsLimitedUnlocked(),
        _ => true,
    };

    private bool CanRace(MapItem.Type type) => type == MapItem.Type.RaceDaily
        ? DailyManager.Instance.CanRace()
        : CurrentPage.GetRaceItem(type)?.Group.CanRace() ?? false;

    private MapItem.Type FirstSelectableRace() =>
        SelectionOrder.FirstOrDefault(type => CanRace(type) && IsOpen(type), MapItem.Type.RaceZone);

    private void RefreshAutoraces()
    {
        RefreshAutorace(MapItem.Type.AutoraceLadder, MapItem.Type.RaceInfluence);
        RefreshAutorace(MapItem.Type.AutoraceZone, MapItem.Type.RaceZone);
    }

    /// <summary>A shortcut stands beside its selected race, and skips it only when the car is up to it.</summary>
    private void RefreshAutorace(MapItem.Type shortcutType, MapItem.Type raceType)
    {
        if (CurrentPage.GetItem(shortcutType) is { } shortcut)
        {
            bool isTooHard = raceInfoBar.infoDisplays.raceDifficulty >= RaceDifficulty.Difficult;
            shortcut.SetActive(lastSelectedRaceItem?.type == raceType);
            shortcut.SetGrayedOut(isTooHard);
            shortcut.SetClickable(!isTooHard);
        }
    }

    private void ReportRaceAction()
    {
        switch (TutorialManager.Instance.Step)
        {
            case TutorialStep.ZoneRaceExplained:
                AnalyticsManager.single_contest_tutorial();
                break;
            case TutorialStep.InfluenceRaceExplained:
                AnalyticsManager.ranking_race_tutorial();
                break;
        }

        Action<int, int, int, int>? report = raceInfoBar.currentRaceVariant switch
        {
            RaceVariant.Boss => AnalyticsManager.boss_race_gameplay_id_,
            RaceVariant.Zone => AnalyticsManager.single_race_gameplay_id_,
            RaceVariant.Influence => AnalyticsManager.ranking_race_gameplay_id_,
            _ => null,
        };
        report?.Invoke(
            currentChosenRace.opponent?.rating ?? 0, CarManager.SavedCurrentCarNumber,
            SaveManager.Instance.GetInt(GameSessionInfo.Fuel_ad_PrefsKey, 0), GameSessionInfo.sessionNumber);
    }
}
