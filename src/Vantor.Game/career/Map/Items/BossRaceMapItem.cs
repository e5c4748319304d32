/*
 * Fills the boss pin from its group: the checkboxes count the steps of the current boss, the text
 * and the bar those of the whole group.
 */
namespace Vantor.Game.Career;

/// <summary>The pin of a tier's bosses, with the present boss's portrait and the races won.</summary>
public sealed class BossRaceMapItem : RaceMapItem
{
    public ColoredBar progressbar = null!;
    public TextRenderer progresText = null!;
    public CheckboxGroup checkboxes = null!;

    public static BossRaceMapItem Create() => Spawn<BossRaceMapItem>(TemplateFolder + nameof(BossRaceMapItem));

    public override void Setup(IRaceGroup group)
    {
        base.Setup(group);
        // Any group other than a BossRaceGroup throws here.
        var bosses = (BossRaceGroup)group;
        BossCompletion completion = bosses.GetCurrentBossCompletion();
        checkboxes.Set(completion.totalSteps, completion.currentStep);
        progresText.Text = $"{bosses.CurrentTotalStep.AsPlainText()}/{bosses.MaxStep.AsPlainText()}";
        // The cast keeps the fraction: 3 of 12 gives 0.25, where integer division would give 0.
        progressbar.Set((float)bosses.CurrentTotalStep / bosses.MaxStep);
        // Must follow base.Setup, which sets the Group that tier reads and may clear this sprite.
        pic.Sprite = MenuSprites.Instance.GetTierIcon(tier);
    }
}
