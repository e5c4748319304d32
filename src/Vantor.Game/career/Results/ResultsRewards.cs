namespace Vantor.Game.Career;

/// <summary>
/// The four parts of a race's cash reward, and its totals: what the wallet took, which is less than the parts when a
/// balance is at the top of what it holds.
/// </summary>
public sealed class ResultsRewards : Component
{
    private const float RowGapSeconds = 0.1f;
    private const float TotalAfterSeconds = 0.7f;

    public ResultsReward raceFinishReward = null!;
    public ResultsReward idealJumpsReward = null!;
    public ResultsReward idealStartReward = null!;
    public ResultsReward bonusDecalsReward = null!;
    public ResultsReward totalCashReward = null!;
    public ResultsReward totalPremiumReward = null!;

    /// <summary>The backing of the totals with a gold row.</summary>
    public SceneObject totalRewardOne = null!;

    /// <summary>The backing of the cash total alone.</summary>
    public SceneObject totalRewardTwo = null!;

    private int total;

    public void SetRewards(int finish, int jumps, int start, int decal, Reward credited)
    {
        SetTotals(credited.Cash, credited.PremiumCurrency);
        raceFinishReward.Set(finish);
        idealJumpsReward.Set(jumps);
        idealStartReward.Set(start);
        bonusDecalsReward.Set(decal);
    }

    public void SetAnimated(int finish, int jumps, int start, int decal, Reward credited, float delay)
    {
        raceFinishReward.SetAnimated(finish, delay);
        idealJumpsReward.SetAnimated(jumps, delay + RowGapSeconds);
        idealStartReward.SetAnimated(start, delay + 2 * RowGapSeconds);
        bonusDecalsReward.SetAnimated(decal, delay + 3 * RowGapSeconds);

        SetTotals(credited.Cash, credited.PremiumCurrency);
        totalCashReward.SetAnimated(total, delay + TotalAfterSeconds);
        totalPremiumReward.SetAnimated(credited.PremiumCurrency, delay + TotalAfterSeconds + RowGapSeconds);
        this.Reinvoke(PlaySound, delay + TotalAfterSeconds);
    }

    public void ForceFinish()
    {
        CancelAllCalls();
        totalCashReward.SetAnimated(total, 0);
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    private void SetTotals(int cash, int premium)
    {
        total = cash;
        totalCashReward.Set(cash);
        totalPremiumReward.Set(premium);
        totalPremiumReward.SetActive(premium > 0);
        totalRewardOne.SetActive(premium > 0);
        totalRewardTwo.SetActive(premium <= 0);
    }

    private void PlaySound() => MenuAudio.instance?.PlayResultsRoll();
}
