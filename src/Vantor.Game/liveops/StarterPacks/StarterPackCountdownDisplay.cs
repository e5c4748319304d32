/*
 * Keeps its own count of seconds, which Set starts and Tick lowers by one down to zero. It reads
 * the promotion's time again in RefreshTime, also after a pause, when its own count may have
 * fallen behind.
 */
namespace Vantor.Game.LiveOps;

/// <summary>Counts down the time that is left of the current starter pack.</summary>
public sealed class StarterPackCountdownDisplay : Component
{
    public TextRenderer display = null!;

    private int currentSeconds;

    public void Set(int seconds)
    {
        currentSeconds = Math.Max(seconds, 0);
        this.ReinvokeRepeating(Tick, 1, 1);
        Refresh();
    }

    public void RefreshTime() => Set(PromotionManager.Instance.SecondsUntilCurrentPackEnd);

    /// <summary>
    /// Switching off stops the ticks, but switching on doesn't start them: call Set or RefreshTime
    /// for that.
    /// </summary>
    public void SetActive(bool active)
    {
        Owner.SetActive(active);
        if (!active)
            this.CancelInvoke(Tick);
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            RefreshTime();
    }

    private void Tick()
    {
        currentSeconds = Math.Max(currentSeconds - 1, 0);
        Refresh();
    }

    private void Refresh() => display.Text = FormatHelper.FormatSeconds(currentSeconds);
}
