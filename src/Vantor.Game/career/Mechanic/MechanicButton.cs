namespace Vantor.Game.Career;

/// <summary>One of the mechanic's offers: so many boosted races for so much gold.</summary>
public sealed class MechanicButton : MenuButton
{
    public TMProLocalizedLabel raceCountDisplay = null!;
    public TMProLocalizedLabel costDisplay = null!;
    public SpriteRenderer icon = null!;

    private string? costTextId;

    public void SetData(MechanicHelpData data) => Show(data, isFree: false);

    public void SetFree(MechanicHelpData data) => Show(data, isFree: true);

    private void Show(MechanicHelpData data, bool isFree)
    {
        // The free text replaces the label's own, which the next paid offer needs back.
        costTextId ??= costDisplay.localizationId;
        raceCountDisplay.Fill(data.raceCount.AsPlainText());
        costDisplay.Refresh(isFree ? "upgrades_free" : costTextId, isFree ? [] : [data.premiumCost.AsPlainText()]);
        icon.Owner.SetActive(!isFree);
    }
}
