namespace Vantor.Game.Career;

/// <summary>The ladder's pin, which shows the player's place.</summary>
public sealed class RankingRaceMapItem : RaceMapItem
{
    public TextRenderer positionDisplay = null!;
    public TextRenderer maxPositionDisplay = null!;

    public static RankingRaceMapItem Create() => Spawn<RankingRaceMapItem>(TemplateFolder + nameof(RankingRaceMapItem));

    public override void Setup(IRaceGroup group)
    {
        base.Setup(group);
        ShowTierPin();
        Refresh();
    }

    // A skipped race moves the player up without rebuilding the map.
    public override void Refresh()
    {
        var ladder = (InfluenceRaceGroup)Group;
        positionDisplay.Text = (ladder.MaxStep - ladder.CurrentStep + 1).AsPlainText();
        maxPositionDisplay.Text = "/" + (ladder.MaxStep + 1).AsPlainText();
        SetClickable(ladder.CanRace());
        this.SetFinishedLook(ladder.IsCompleted());
    }

    protected override void ShowPicture(string picId) => pic.Sprite = null;
}
