/*
 * Describes the race selected on the map, or a locked tier in its place, with ShowLock switching
 * between the two groups. The overload of LoadRace that takes a group does the drawing; the one
 * that takes a tier and variant stores the selection and lets Refresh find the group, which leads
 * back to the first. The stored tier also serves the rank and standings actions. A daily race on
 * cooldown schedules a Refresh for when it ends, and the next load cancels that call.
 */
namespace Vantor.Game.Career;

/// <summary>The bar under the map that describes the selected race, or says why a tier is locked.</summary>
public sealed class RaceInfoBar : Component
{
    public TextRenderer fuelCostDisplay = null!;
    public RaceInfoDisplayGroup infoDisplays = null!;
    public RaceInfoBox raceInfoBox = null!;
    public RankChooser rankChooser = null!;
    public RaceButton raceButton = null!;
    public SceneObject raceInfoGroup = null!;
    public SceneObject tierLockedInfoGroup = null!;
    public TMProLocalizedLabel tierLockedInfoDisplay = null!;
    public SpriteRenderer tierLockedPic = null!;
    public SceneObject requirementGroup = null!;
    public TextRenderer requirementDisplay = null!;
    public SceneObject rankingGroup = null!;

    public int currentTier { get; set; } = 1;

    public RaceVariant currentRaceVariant { get; private set; }

    public bool isLocked { get; private set; }

    public void LoadRace(IRaceGroup group)
    {
        SetForUnlocked();
        // Drops a refresh that an earlier daily race scheduled; otherwise it would still fire
        // after another race was selected, and repeated loads would pile up calls.
        this.CancelInvoke(Refresh);
        RaceData race = group.GetCurrentRace();
        currentTier = group.Tier;
        currentRaceVariant = race.Variant;

        infoDisplays.SetInfo(race);
        fuelCostDisplay.Text = race.fuelCost.AsPlainText();
        raceButton.SetEnabled(true);
        rankingGroup.SetActive(race is InfluenceRaceData);
        requirementGroup.SetActive(race.Variant is RaceVariant.Modified or RaceVariant.Limited);
        // Must come after SetInfo above, because for a daily race on cooldown this can replace the
        // displayed details with those of the next race.
        ShowKind(race);

        rankChooser.SetActive(group is ZoneRaceGroup);
        if (group is ZoneRaceGroup zone)
        {
            rankChooser.SetMaxRank((int)zone.HighestReachableRank());
            rankChooser.SetRank((int)zone.Rank);
        }
    }

    public void LoadRace(int tier, RaceVariant variant)
    {
        // The lock has to be lifted first, since Refresh does nothing while isLocked is true.
        SetForUnlocked();
        currentTier = tier;
        currentRaceVariant = variant;
        Refresh();
    }

    public void Refresh()
    {
        IRaceGroup[] groups = RaceManager.Instance.GetTierData(currentTier).Groups;
        // The first group of the selected variant is loaded. If the tier has none, Array.Find
        // gives null, the pattern fails and the bar stays as it is.
        if (!isLocked && Array.Find(groups, group => group.Variant == currentRaceVariant) is { } shown)
        {
            LoadRace(shown);
        }
    }

    public void SetForLocked(int tier, string picId)
    {
        ShowLock(true);
        // Names the tier before the locked one: for tier 3 the text is filled with 2.
        tierLockedInfoDisplay.Fill((tier - 1).AsPlainText());
        tierLockedPic.Sprite = MenuSprites.Instance.GetTierIcon(tier);
    }

    public void SetForUnlocked() => ShowLock(false);

    public void ZoneRankChosen(int rank)
    {
        ZoneRaceGroup zone = RaceManager.Instance.GetTierData(currentTier).zoneRaceGroup;
        // The rank is stored in the group before loading, because LoadRace takes both the race and
        // the rank to show from there.
        zone.SetRank((ZoneRaceData.Rank)rank);
        LoadRace(zone);
    }

    public void ShowRankWindowAction()
    {
        ShowStandings(MenuControl.Current.rankingWindow);
        InfoBar.instance?.ToggleBackButton(false);
    }

    public void ShowRankWindowMultiplayerAction() => ShowStandings(MenuControl.Current.rankingWindowMultiplayer);

    private void ShowStandings(RankingWindow window)
    {
        window.SetForTier(currentTier, false);
        window.Show();
    }

    private void ShowLock(bool locked)
    {
        isLocked = locked;
        raceInfoGroup.SetActive(!locked);
        tierLockedInfoGroup.SetActive(locked);
    }

    private void ShowKind(RaceData race)
    {
        // Hidden first, so that a race of a kind not listed below does not keep the previous
        // race's box.
        raceInfoBox.Hide();
        switch (race)
        {
            case DailyRaceData:
                ShowDailyCooldown();
                raceInfoBox.Daily();
                break;
            case ModifiedRaceData capped:
                requirementDisplay.Text = capped.maxRating.AsPlainText();
                raceInfoBox.Sponsor();
                break;
            case LimitedRaceData oneMake:
                // A car id that is not in the catalogue gives an empty text instead of failing.
                requirementDisplay.Text = CarManager.Instance.GetCar(oneMake.requiredCarId)?.displayName ?? "";
                raceInfoBox.Limited();
                break;
            case BossRaceData:
                raceInfoBox.Boss();
                break;
            case MasterRaceData:
                raceInfoBox.Master();
                break;
        }
    }

    /// <summary>Once today's race is won, the bar looks ahead to tomorrow's until the cooldown ends.</summary>
    private void ShowDailyCooldown()
    {
        DailyManager daily = DailyManager.Instance;
        // Without a cooldown the details that LoadRace has set stay on screen and no refresh is
        // scheduled.
        if (daily.CooldownSeconds <= 0)
        {
            return;
        }

        // With 90 seconds left, Refresh runs 90 seconds from now and loads the tier's current race
        // anew, which replaces the look ahead.
        this.Invoke(Refresh, daily.CooldownSeconds);
        // A repeated race keeps the details already shown; otherwise those of the next race take
        // their place.
        if (!daily.IsCurrentRaceRepeated())
        {
            infoDisplays.SetInfo(daily.GetNextRace());
        }
    }
}
