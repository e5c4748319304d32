namespace Vantor.Game.Career;

/// <summary>The cash that a decal adds to every win.</summary>
public sealed class DecalBonusDisplay : Component
{
    public TMProLocalizedLabel bonusDisplay = null!;

    public void SetBonus(int bonus) => bonusDisplay.Fill(bonus.AsGroupedText());

    public void SetActive(bool active) => Owner.SetActive(active);
}
