/*
 * Holds one round of haggling, from VersusPane's call to Set until the answer through
 * BettingFinished or BettingCancelled. The slider picks a bet within betRange, ChangeBetAction
 * tests it against aiBetRange, and a counteroffer is kept in lastProposedBetValue. Refresh derives
 * the texts and buttons from these fields, so it has to run after they change.
 */
namespace Vantor.Game.LiveOps;

/// <summary>Haggles over the stake: an offer outside the opponent's range is answered with the nearest inside it.</summary>
public sealed class VersusBetWindow : Component
{
    public VersusPane parent = null!;
    public TextRenderer betDisplay = null!;
    public Color unaffordableColor;
    public TextRenderer betRangeDisplay = null!;
    public VersusReplayItem item = null!;
    public Slider slider = null!;
    public DisableableMenuButton changeBetButton = null!;
    public DisableableMenuButton acceptBetButton = null!;

    private IntRange betRange = new(0, 0);
    private IntRange aiBetRange = new(0, 0);
    private int betValue;
    private int lastProposedBetValue;

    public bool IsActive() => Owner.IsActive;

    public void Set(SimCarReplay replay, IntRange betRange, IntRange aiBetRange)
    {
        item.Set(replay, enabled: false);
        this.betRange = betRange;
        this.aiBetRange = aiBetRange;
        betValue = betRange.min;
        // No counteroffer exists yet, so a bet above 0 has to be proposed before it can be
        // accepted.
        lastProposedBetValue = 0;
        slider.Value = 0;
    }

    public void SliderValueChanged(float value)
    {
        betValue = betRange.LerpInt(value);
        Refresh();
    }

    public void Refresh()
    {
        var isAffordable = PlayerData.CanSpendCurrency(CurrencyType.Versus, betValue);
        betDisplay.Text = $"Bet: {betValue}";
        betDisplay.Color = isAffordable ? Color.White : unaffordableColor;
        betRangeDisplay.Text = $"{betRange.min} - {betRange.max}";
        // An affordable bet enables just one of the two buttons: accept while it equals the last
        // counteroffer, change otherwise.
        acceptBetButton.SetEnabled(isAffordable && betValue == lastProposedBetValue);
        changeBetButton.SetEnabled(isAffordable && betValue != lastProposedBetValue);
    }

    public void ChangeBetAction()
    {
        if (aiBetRange.ContainsValue(betValue))
        {
            parent.BettingFinished(betValue);
            return;
        }

        // With an opponent's range of 20 to 50, a bet of 80 becomes 50. Setting slider.Value does
        // not raise Dragged, so betValue is not worked out again from the knob.
        lastProposedBetValue = betValue = aiBetRange.ClampValue(betValue);
        slider.Value = betRange.ILerp(betValue);
        Refresh();
    }

    public void AcceptBetAction() => parent.BettingFinished(betValue);

    public void CancelBetAction() => parent.BettingCancelled();
}
