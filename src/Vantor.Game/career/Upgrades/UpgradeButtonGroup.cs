/*
 * Sends a tab press on to the upgrade pane as an upgrade type. A press does not mark the tab here;
 * that happens when SetUpgradeActive is called with the chosen type.
 */
namespace Vantor.Game.Career;

/// <summary>The upgrade screen's row of seven tabs.</summary>
public sealed class UpgradeButtonGroup : Component
{
    public UpgradePane control = null!;
    public UpgradeButton[] buttons = [];

    public void SetUpgradeActive(UpgradeType type)
    {
        foreach (UpgradeButton button in buttons)
        {
            // The second argument is false for tabs of the chosen type and true for the rest, so
            // one pass also resets the tab chosen before.
            button.SetUpgrade(true, button.upgradeType != type);
        }
    }

    public void ButtonPressed(UpgradeType type) => control.SetUpgrade(type);

    public void TiresAction() => ButtonPressed(UpgradeType.Tires);

    public void NitroAction() => ButtonPressed(UpgradeType.Nitro);

    public void IntakeAction() => ButtonPressed(UpgradeType.Intake);

    public void EngineAction() => ButtonPressed(UpgradeType.Engine);

    public void GearboxAction() => ButtonPressed(UpgradeType.Gearbox);

    public void TurboAction() => ButtonPressed(UpgradeType.Turbo);

    public void BodyAction() => ButtonPressed(UpgradeType.Body);
}
