/*
 * Runs the timed reveal of a result. StartPresentation hides what is to come and queues the
 * best-time badge at 4 seconds, the reward panel at 5.4, and the popups, top bar and bottom bar at
 * 7. SkipAction brings about the same end state at once and cancels what is still queued. The
 * flags popupsRolled and skippedAlready keep the two routes from doing the same work twice.
 */
namespace Vantor.Game.Career;

public sealed partial class ResultsPane
{
    private const float BestAtSeconds = 4;
    private const float RewardPanelAtSeconds = 5.4f;
    private const float RewardRowsAtSeconds = 5.5f;
    private const float EndAtSeconds = 7;
    private const float BottomBarDrop = 600;

    public SceneObject newBest = null!;

    /// <summary>Covers the screen while the presentation runs, and skips it when tapped.</summary>
    public SceneObject skipCollider = null!;

    public SceneObject bottomBar = null!;

    private Tween? bottomBarEntry;
    private bool popupsRolled;
    private bool skippedAlready;

    public void SkipAction()
    {
        if (skippedAlready)
        {
            return;
        }

        skippedAlready = true;
        Showreward();
        opponentDisplayBox.FinishAnimation();
        // Has to come before ForceFinish, which starts a fresh count of the cash total; completing
        // the tweens afterwards would end that count at once.
        Tween.CompleteAll();
        rewardDisplays.ForceFinish();
        // Follows the completed tweens, so that a sound queued by BottomBarWillAppear is dropped
        // as well.
        CancelTimedSteps();

        ShowBest();
        if (!popupsRolled)
        {
            RollOutPopups();
        }

        RefreshTopBarVals();
        skipCollider.SetActive(false);
    }

    public void OpponentWillHide() => MenuAudio.instance?.PlaySwish();

    private void StartPresentation(Reward credited)
    {
        popupsRolled = false;
        skippedAlready = false;
        skipCollider.SetActive(true);
        newBest.SetActive(false);

        // The rows are set to 0 and scheduled while the panel is hidden. It appears at 5.4
        // seconds, just before the first row's delay of 5.5 is over.
        rewardDisplays.SetActive(false);
        rewardDisplays.SetAnimated(
            race.GetBaseReward().Cash, race.GetIdealJumpsReward().Cash, race.GetIdealStartReward().Cash,
            EarnsDecalBonus ? race.GetDecalReward().Cash : 0, credited, RewardRowsAtSeconds);
        bottomBarEntry = bottomBar.TweenLocalY(-BottomBarDrop, 0.5f).Relative().From()
            .Eased(Ease.OutSine).Delayed(EndAtSeconds).OnStart(BottomBarWillAppear);
        carAnim.Play();

        this.Invoke(ShowBest, BestAtSeconds);
        this.Invoke(Showreward, RewardPanelAtSeconds);
        this.Invoke(RollOutPopups, EndAtSeconds);
        this.Invoke(RefreshTopBarVals, EndAtSeconds);
    }

    /// <summary>The player may have left the last result, and skipped another race, before its seven seconds were over.</summary>
    private void EndEarlierPresentation()
    {
        // The entry tween is relative to where the bar stands, so starting a new one with the old
        // one halfway would leave the bar in the wrong place.
        bottomBarEntry?.Complete();
        CancelTimedSteps();
    }

    private void CancelTimedSteps()
    {
        this.CancelInvoke(ShowBest);
        this.CancelInvoke(Showreward);
        this.CancelInvoke(RollOutPopups);
        this.CancelInvoke(RefreshTopBarVals);
        this.CancelInvoke(PlayBottomBarSound);
    }

    private void ShowBest() => newBest.SetActive(isPlayerBest);

    private void Showreward() => rewardDisplays.SetActive(true);

    /// <summary>
    /// The reward was credited without a change event, so the top bar shows the new balances only
    /// from this call on.
    /// </summary>
    private void RefreshTopBarVals() => PlayerData.Refresh();

    private void BottomBarWillAppear()
    {
        skipCollider.SetActive(false);
        if (Owner.IsActive)
        {
            this.Invoke(PlayBottomBarSound, 0.3f);
        }
    }

    private void PlayBottomBarSound() => MenuAudio.instance?.PlayWoosh2();
}
