namespace Vantor.Game.Career;

/// <summary>The countdown of something in delivery, with the button that skips the wait.</summary>
public sealed class DeliveryButtonGroup : Component
{
    public Component control = null!;
    public PriceButton button = null!;
    public TextRenderer timeDisplay = null!;

    private int secondsToGo;

    public void SetDelivery(int skipPremium, int seconds)
    {
        Claim.Instance?.RefreshDelivery();
        button.Set(new Price(0, skipPremium, 0));
        secondsToGo = seconds;
        RefreshTime();
        if (secondsToGo > 0)
        {
            this.ReinvokeRepeating(Tick, 1, 1);
        }
    }

    public void SetActive(bool active)
    {
        if (!active)
        {
            this.CancelInvoke(Tick);
        }

        Owner.SetActive(active);
    }

    public void SkipDeliveryAction() => control.CallLater(nameof(SkipDeliveryAction), 0);

    private void Tick()
    {
        secondsToGo = Math.Max(0, secondsToGo - 1);
        RefreshTime();
    }

    private void RefreshTime() => timeDisplay.Text = FormatHelper.FormatSeconds(secondsToGo);
}
