/*
 * Runs a countdown that Set starts: Tick lowers the count once a second and rewrites the label,
 * and at zero it stops itself and calls CooldownEnded, the step that subclasses extend.
 */
namespace Vantor.Game.LiveOps;

/// <summary>Counts down to the next daily race, and greys its pictures until then.</summary>
public class DailyRaceCooldownDisplay : SetGrayScale
{
    public TextRenderer? timeText;

    private int currentSeconds;

    public void Set(int seconds)
    {
        currentSeconds = seconds;
        // Ends the countdown of an earlier Set; two together would take off two a second.
        this.CancelInvoke(Tick);
        if (seconds > 0)
        {
            this.InvokeRepeating(Tick, 1, 1);
            off();
        }

        Refresh();
    }

    public void SetActive(bool active)
    {
        Owner.SetActive(active);
        if (!active)
            this.CancelInvoke(Tick);
    }

    protected virtual void CooldownEnded() => on();

    protected void Tick()
    {
        currentSeconds--;
        Refresh();
        if (currentSeconds > 0)
            return;

        this.CancelInvoke(Tick);
        CooldownEnded();
    }

    private void Refresh() => timeText?.Text = FormatHelper.FormatSeconds(currentSeconds);
}
