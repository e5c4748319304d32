namespace Vantor.Game.Career;

/// <summary>The tab of one upgrade type.</summary>
public sealed class UpgradeButton : ToggleMenuButton
{
    public UpgradeType upgradeType;
}
