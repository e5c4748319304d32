/*
 * Shows the counts of gifts, the daily task and its countdown, and turns the player's clicks into
 * gift requests or credited rewards. WillShow fills the screen once and, if there is a network,
 * subscribes to its changes and starts two repeating refreshes; WillHide undoes all three. Losing
 * the network leads to a popup whose callback closes the friends' windows and goes back. Counts
 * and daily state come from SocialMedia, so the pane only redraws them.
 */
using Quelt.Connectivity;

namespace Vantor.Game.LiveOps;

/// <summary>The social rewards screen: the daily task, and the gifts of fuel and power boosts between friends.</summary>
public sealed partial class SocialRewardsPane : Pane
{
    private const float CounterRefreshSeconds = 5;

    public static SocialRewardsPane? instance;

    public TextRenderer fuelIndicatorDisplay = null!;
    public TextRenderer powerBoostIndicatorDisplay = null!;
    public SceneObject sendWindowFb = null!;
    public SceneObject askWindowFb = null!;
    public SceneObject windowNoFb = null!;
    public SceneObject windowMechanicGifts = null!;
    public TextRenderer timeUntilDailyEnd = null!;
    public SceneObject dailyToDo = null!;
    public SceneObject dailyCompleted = null!;
    public TextRenderer dailyRewardLabel = null!;

    private static SocialMedia Social => SocialMedia.instance;

    public override void WillShow()
    {
        base.WillShow();
        // Each showing starts with the signed-out view; FbLoginSuccess has to be called to bring
        // up the send, ask and gift windows.
        FbNotLogged();
        InitDaily();
        RefreshCounters();
        RefreshDailyTask();
        // The first refresh above has already run, so the screen isn't blank behind the popup.
        // Returning here leaves the subscription and the repeating refreshes out.
        if (!Connectivity.Instance.IsInternetConnected())
        {
            SocialMediaUtils.ShowNoNetPopup(CloseNoInternetWindow);
            return;
        }

        Connectivity.OnNetworkStateChange += ConnectionState;
        this.ReinvokeRepeating(RefreshCounters, CounterRefreshSeconds, CounterRefreshSeconds);
        // Once a second, because the countdown shows seconds; the gift counters make do with every
        // five.
        this.ReinvokeRepeating(RefreshDailyTask, 1, 1);
        SocialMedia.dailyNotifCenterNotifOnce = true;
    }

    public override void WillHide()
    {
        base.WillHide();
        Connectivity.OnNetworkStateChange -= ConnectionState;
        this.CancelInvoke(RefreshCounters);
        this.CancelInvoke(RefreshDailyTask);
    }

    /// <summary>
    /// Holds the pane while one of the friends' windows is open. PrepareToHide closes both, which
    /// lifts the hold.
    /// </summary>
    public override bool CanHide() => !returnFavorWindow.IsActive && !returnAskRequestsWindow.IsActive;

    public override void PrepareToHide()
    {
        CloseReturnFavorAction();
        CloseReturnAskRequestsAction();
    }

    public void BackAction() => MenuControl.Current.GoBack();

    public void FbLoginSuccess() => ShowSignedIn(true);

    public void FbNotLogged() => ShowSignedIn(false);

    public void LoginToFb()
    {
        if (!Connectivity.Instance.IsInternetConnected())
            PopupManager.CreateNoNetPopup();
    }

    public void SendFuelSimple() => Social.CreateRequest(SocialMedia.RequestType.Send, SocialMedia.RewardType.Fuel);

    public void SendPowerBoostSimple() => Social.CreateRequest(SocialMedia.RequestType.Send, SocialMedia.RewardType.PowerBoost);

    public void AskFuel() => Social.CreateRequest(SocialMedia.RequestType.AskFor, SocialMedia.RewardType.Fuel);

    public void AskPowerBoost() => Social.CreateRequest(SocialMedia.RequestType.AskFor, SocialMedia.RewardType.PowerBoost);

    public void UseFuel()
    {
        if (Social.GetFuelCountInt() <= 0)
            return;

        // One stored gift becomes one credited fuel: the check above keeps the count from being
        // spent at zero, and the counters are redrawn last so that they show the count after the
        // use. UsePowerBoost keeps the same order.
        Crediting.Fuel(RewardSource.FriendsFuel, 1);
        Social.UseFuel();
        RefreshCounters();
    }

    public void UsePowerBoost()
    {
        if (Social.GetPowerBoostsCountInt() <= 0)
            return;

        Crediting.MechanicRaces(RewardSource.FriendsMechanic, 1);
        Social.UsePowerBoost();
        RefreshCounters();
    }

    /// <summary>
    /// Swaps the two daily views only; it doesn't change whether the task counts as done.
    /// </summary>
    public void DailyReactivate() => ShowDailyTask(done: false);

    public void DailyCompleted() => ShowDailyTask(done: true);

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// Covers a pane that is destroyed without WillHide: the event is static and would go on
    /// holding and calling it. Removing a handler that isn't there does nothing.
    /// </summary>
    protected override void OnDestroy() => Connectivity.OnNetworkStateChange -= ConnectionState;

    private void ConnectionState(bool connected)
    {
        if (!connected)
            SocialMediaUtils.ShowNoNetPopup(CloseNoInternetWindow);
    }

    private void CloseNoInternetWindow()
    {
        // Has to come before going back, since CanHide is false while a friends' window is open.
        PrepareToHide();
        BackAction();
    }

    private void ShowSignedIn(bool signedIn)
    {
        windowNoFb.SetActive(!signedIn);
        sendWindowFb.SetActive(signedIn);
        askWindowFb.SetActive(signedIn);
        windowMechanicGifts.SetActive(signedIn);
    }

    private void InitDaily()
    {
        // The same formatted amount serves the reward label and the headers of both friends'
        // windows, so the three agree.
        var amount = Social.GetDailyCashAmount().ToString("n0", FormatHelper.numberFormatter);
        var header = $"{LocalizationManager.GetText("mb_rc_tagline_blw")} {amount}";
        dailyRewardLabel.Text = amount;
        returnFavorWindowHeader.RefreshExplicit(header);
        returnAskWindowHeader.RefreshExplicit(header);
        ShowDailyTask(SocialMedia.IsDailyTaskDone);
    }

    private void ShowDailyTask(bool done)
    {
        dailyToDo.SetActive(!done);
        dailyCompleted.SetActive(done);
    }

    private void RefreshDailyTask()
    {
        // The span splits the seconds into clock parts: 3725 seconds left show as 01:02:05.
        var left = TimeSpan.FromSeconds(SocialMedia.SecondsUntilDayEnd);
        timeUntilDailyEnd.Text = $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
        // This is SocialMedia's own InitDaily, called with each tick, and not the method of that
        // name in this class, which runs only when the pane is shown.
        Social.InitDaily();
    }

    private void RefreshCounters()
    {
        fuelIndicatorDisplay.Text = Social.GetFuelCount();
        powerBoostIndicatorDisplay.Text = Social.GetPowerBoostsCount();
        returnFavourDonors.SetActive(Social.GetDonorsCount() > 0);
        // Read back from the view just switched, so exactly one of the pair shows. The requesters'
        // pair below works the same way.
        returnFavourNoDonors.SetActive(!returnFavourDonors.IsActive);
        returnAskRequesters.SetActive(Social.GetRequestersCount() > 0);
        returnAskNoRequesters.SetActive(!returnAskRequesters.IsActive);
    }
}
