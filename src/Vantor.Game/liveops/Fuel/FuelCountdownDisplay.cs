/*
 * Shows a count that Set starts and Tick lowers each second, passing minutes and seconds to a
 * localized label.
 */
namespace Vantor.Game.LiveOps;

/// <summary>Counts down the minutes and seconds to the next free unit of fuel.</summary>
public sealed class FuelCountdownDisplay : Component
{
    public TMProLocalizedLabel display = null!;

    private int currentSeconds;

    public void Set(int seconds, int secondsMax)
    {
        currentSeconds = seconds;
        this.ReinvokeRepeating(Tick, 1, 1);
        Refresh();
    }

    public void SetActive(bool active)
    {
        Owner.SetActive(active);
        if (!active)
            this.CancelInvoke(Tick);
    }

    private void Tick()
    {
        // Ticking goes on after the end, so the count is held at 0.
        currentSeconds = Math.Max(currentSeconds - 1, 0);
        Refresh();
    }

    private void Refresh()
    {
        // 125 seconds give 2 and 5; an hour gives 60 and 0.
        display.localizationParams = [StoredText.Of(currentSeconds / 60), StoredText.Of(currentSeconds % 60)];
        display.Refresh();
    }
}
