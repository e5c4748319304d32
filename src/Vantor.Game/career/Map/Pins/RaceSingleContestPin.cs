namespace Vantor.Game.Career;

/// <summary>Lights as many stars on the street races' pin as the chosen rank has.</summary>
public sealed class RaceSingleContestPin : Component
{
    public SpriteRenderer star1 = null!;
    public SpriteRenderer star2 = null!;
    public SpriteRenderer star3 = null!;
    public SpriteRenderer background = null!;

    private ZoneRaceGroup group = null!;

    protected override void OnStart()
    {
        int tier = Owner.GetInParent<RaceMapItem>()!.tier;
        group = RaceManager.Instance.GetTierData(tier).zoneRaceGroup;
        background.Sprite = MenuSprites.Instance.tierPins[tier - 1];
        ShowRank();
        RankChooser.ButtonRank += RankChosen;
    }

    protected override void OnDestroy() => RankChooser.ButtonRank -= RankChosen;

    // The choice may have been made on another tier's page.
    private void RankChosen(int rank) => ShowRank();

    private void ShowRank()
    {
        star1.SetGreyed(false);
        star2.SetGreyed(group.Rank < ZoneRaceData.Rank.Amateur);
        star3.SetGreyed(group.Rank < ZoneRaceData.Rank.Pro);
    }
}
