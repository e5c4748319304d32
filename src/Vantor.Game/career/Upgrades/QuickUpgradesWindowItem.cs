/*
 * Remembers the type and stage it was set up with and reports a click to its window, which fits
 * the stage and refreshes the items.
 */
namespace Vantor.Game.Career;

/// <summary>The button of one stage in the quick-upgrade window.</summary>
public sealed class QuickUpgradesWindowItem : Component
{
    public SpriteRenderer pic = null!;

    private QuickUpgradesWindow control = null!;
    private bool clickable = true;

    public UpgradeType type { get; private set; }

    public int level { get; private set; }

    public void Setup(QuickUpgradesWindow control, UpgradeType type, int level) =>
        (this.control, this.type, this.level) = (control, type, level);

    public void SetClickable(bool clickable)
    {
        // This flag is what stops a click; the half transparency merely shows it.
        this.clickable = clickable;
        pic.Alpha = clickable ? 1 : 0.5f;
    }

    public void ClickAction()
    {
        if (clickable)
        {
            control.ItemClicked(type, level);
        }
    }
}
