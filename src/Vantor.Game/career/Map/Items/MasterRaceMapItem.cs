namespace Vantor.Game.Career;

/// <summary>The pin of the master races, which take the bosses' place once the career is won.</summary>
public sealed class MasterRaceMapItem : RaceMapItem
{
    public ColoredBar progressbar = null!;
    public TextRenderer progresText = null!;

    public static string TemplatePath(int tier) => $"Sprites/Map/Prefabs/master_{tier.AsPlainText()}_small";

    public static MasterRaceMapItem Create(int tier) => Spawn<MasterRaceMapItem>(TemplatePath(tier));

    public override void Setup(IRaceGroup group)
    {
        base.Setup(group);
        var masters = (MasterRaceGroup)group;
        progresText.Text = $"{masters.CurrentStep.AsPlainText()}/{masters.MaxStep.AsPlainText()}";
        progressbar.Set(masters.Progress);
        SetGrayedOut(masters.IsCompleted());
    }

    /// <summary>Each tier's template brings its own picture.</summary>
    protected override void ShowPicture(string picId)
    {
    }
}
