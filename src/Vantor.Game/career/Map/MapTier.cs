namespace Vantor.Game.Career;

/// <summary>One tier's page of the map, with its pins.</summary>
public sealed class MapTier : Component
{
    public const int LastTier = 5;

    public MapPane control = null!;
    public SceneObject itemsAnchor = null!;

    /// <summary>The page's picture, which the scene tints for the locked look.</summary>
    public SpriteRenderer blenda = null!;

    private readonly Dictionary<MapItem.Type, MapItem> items = [];

    public RaceTier tierData { get; private set; } = null!;

    private static PinPosition Points => PinPosition.Instance!;

    public MapItem? GetItem(MapItem.Type type) => items.GetValueOrDefault(type);

    public RaceMapItem? GetRaceItem(MapItem.Type type) => GetItem(type) as RaceMapItem;

    public void CreateItems(RaceTier tierData)
    {
        this.tierData = tierData;
        AddRaceItem(BossRaceMapItem.Create(), tierData.bossRaceGroup, Points.boss);
        AddRaceItem(StreetRaceMapItem.Create(), tierData.zoneRaceGroup, Points.zone);
        AddRaceItem(RankingRaceMapItem.Create(), tierData.influenceRaceGroup, Points.influence);
        AddRaceItem(RaceMapItem.Create(MapItem.Type.RaceDaily), tierData.dailyRaceGroup, Points.daily);
        AddRaceItem(RaceMapItem.Create(MapItem.Type.RaceModified), tierData.modifiedGroup, Points.mechanic);
        AddRaceItem(RaceMapItem.Create(MapItem.Type.RaceLimited), tierData.limitedRaceGroup, Points.limited);
        AddRaceItem(MasterRaceMapItem.Create(tierData.Tier), tierData.masterRaceGroup, Points.master);
        AddShortcut(MapItem.CreateMechanic(), Points.mechanic, tierData.mechanicUnlocked);
        CreateAutoraces();
        Refresh();
    }

    public void Refresh()
    {
        RaceManager career = RaceManager.Instance;
        bool isCareerWon = career.UnlockedTier > LastTier;
        SetLocked(career.UnlockedTier < tierData.Tier);

        items[MapItem.Type.RaceDaily].SetClickable(true);
        items[MapItem.Type.RaceDaily].SetGrayedOut(!DailyManager.Instance.CanRace());
        items[MapItem.Type.RaceModified].SetActive(
            career.debugUnlockRaces || (career.IsModifiedUnlocked() && tierData.bossRaceGroup.IsCompleted()));
        items[MapItem.Type.RaceModified].SetClickable(tierData.modifiedGroup.CanRace());
        items[MapItem.Type.RaceLimited].SetActive(career.debugUnlockRaces || career.IsLimitedUnlocked());
        items[MapItem.Type.RaceZone].Refresh();
        items[MapItem.Type.RaceInfluence].Refresh();
        items[MapItem.Type.RaceMaster].SetActive(career.debugUnlockRaces || isCareerWon);
        if (isCareerWon || tierData.masterRaceGroup.IsCompleted())
        {
            items[MapItem.Type.RaceBoss].SetActive(false);
        }
    }

    public void SetLocked(bool locked)
    {
        itemsAnchor.SetActive(!locked);
        if (!locked)
        {
            blenda.Color = Color.White;
        }
    }

    public void ItemPressed(MapItem item)
    {
        // While the strip glides, or rests on a locked tier, pins of the neighbouring page can be in view.
        if (this != control.CurrentPage)
        {
            return;
        }

        switch (item)
        {
            case RaceMapItem race:
                control.PlayerSelectedRace(race);
                break;
            case AutoraceMapItem shortcut:
                MenuControl.Current.StartAutorace(control.currentChosenRace, (int)shortcut.autoraceType);
                break;
            default:
                MenuControl.Current.ShowMechanic(MechanicPane.Mode.Race);
                break;
        }
    }

    private void CreateAutoraces()
    {
        if (TutorialManager.Instance.IsDone() && Global.autorace_ladder == 1)
        {
            AddShortcut(MapItem.CreateAutoraceLadder(), Points.autoraceLadder, false);
        }

        if (TutorialManager.Instance.IsDone() && Global.autorace_zone == 1)
        {
            AddShortcut(MapItem.CreateAutoraceZone(), Points.autoraceZone, false);
        }
    }

    private void AddRaceItem(RaceMapItem item, IRaceGroup group, PanePoint sizedLike)
    {
        AddItem(item);
        item.Setup(group);
        item.Owner.LocalScale = new Vector3(sizedLike.scale);
        item.SetActive(group.IsUnlocked);
    }

    private void AddShortcut(MapItem item, PanePoint point, bool isShown)
    {
        AddItem(item);
        item.Owner.LocalPosition = point.Owner.Position with { Z = 0 };
        item.Owner.LocalScale = new Vector3(point.scale);
        item.SetActive(isShown);
    }

    private void AddItem(MapItem item)
    {
        item.Owner.SetParent(itemsAnchor, keepWorldPlacement: false);
        item.Owner.Name = item.type.ToString();
        item.SetControl(this);
        item.SetRoller(Owner.GetInParent<MapTierList>());
        items[item.type] = item;
    }
}
