namespace Vantor.Game.Career;

/// <summary>The countdown of something in delivery, with the button that skips the wait.</summary>
public sealed class DeliveryButtonGroup : Component
{
    public Component control = null!;
    public PriceButton button = null!;
    public TextRenderer timeDisplay = null!;

    private int secondsToGo;
    private Func<int>? secondsLeft;
    private Action? arrived;

    /// <summary>Counts whole seconds down from these, on its own.</summary>
    public void SetDelivery(int skipPremium, int seconds)
    {
        Show(skipPremium, seconds);
        if (seconds > 0)
        {
            this.ReinvokeRepeating(Tick, 1, 1);
        }
    }

    /// <summary>
    /// Shows what the delivery's record has left, by the rule that a skip is charged by, and calls
    /// <paramref name="arrived"/> in the frame in which nothing is left. A count of its own would lag behind the record,
    /// and show a price for a skip that is free.
    /// </summary>
    public void SetDelivery(int skipPremium, Func<int> secondsLeft, Action arrived)
    {
        this.CancelInvoke(Tick);
        Show(skipPremium, secondsLeft());
        (this.secondsLeft, this.arrived) = (secondsLeft, arrived);
    }

    public void SetActive(bool active)
    {
        if (!active)
        {
            this.CancelInvoke(Tick);
            secondsLeft = null;
        }

        Owner.SetActive(active);
    }

    public void SkipDeliveryAction() => control.CallLater(nameof(SkipDeliveryAction), 0);

    protected override void OnUpdate()
    {
        if (secondsLeft is null)
        {
            return;
        }

        int seconds = secondsLeft();
        if (seconds != secondsToGo)
        {
            secondsToGo = seconds;
            RefreshTime();
        }

        if (seconds == 0)
        {
            secondsLeft = null;
            arrived?.Invoke();
        }
    }

    private void Show(int skipPremium, int seconds)
    {
        secondsLeft = null;
        Claim.Instance?.RefreshDelivery();
        button.Set(new Price(0, skipPremium, 0));
        secondsToGo = seconds;
        RefreshTime();
    }

    private void Tick()
    {
        secondsToGo = Math.Max(0, secondsToGo - 1);
        RefreshTime();
    }

    private void RefreshTime() => timeDisplay.Text = FormatHelper.FormatSeconds(secondsToGo);
}
