using Quelt.Connectivity;

namespace Vantor.Game.Career;

public sealed partial class MapPane
{
    private const int LowFuel = 4;
    private const float DemoRollSeconds = 5;
    private const string RaterTrigger = "show_apprater_1";

    /// <summary>A newly unlocked tier, to which the map rolls once it is on show.</summary>
    private int? pendingDemoTier;

    public override void ShowFinished()
    {
        base.ShowFinished();
        if (pendingDemoTier is { } newTier)
        {
            PlayNewTierDemo(newTier - 1);
        }
        else if (PlayerData.Fuel <= LowFuel && !GameSessionInfo.askedAboutLowFuel && AdManager.Instance.IsRewardedVideoReady())
        {
            GameSessionInfo.askedAboutLowFuel = true;
            CharacterPrompt.Suggest(GameConstants.CharAgent, "popup_watch_movie", "popup_ok", WatchAdFromPopup, "popup_get_fuel");
        }
        else if (Rater.Instance.CanShow(RaterTrigger) && !PopupManager.HasActivePopups())
        {
            Rater.Instance.Show(RaterTrigger);
        }
    }

    public void SlowRollFinished()
    {
        int tier = currentTierIndex + 1;
        MenuControl.InputSuppressed = false;
        RaceManager.Instance.ShownDemoForTier(tier);
        pendingDemoTier = null;

        string boss = RaceManager.Instance.GetBossGroup(currentTierIndex).MainBossMapPicId;
        CharacterPrompt.Announce(boss, $"tier{tier.AsPlainText()}_boss_hello", "popup_ok", InformAboutNewModes);
    }

    private static void WatchAdFromPopup()
    {
        if (!Connectivity.Instance.IsInternetConnected())
        {
            PopupManager.CreateNoNetPopup();
        }
        else if (Checkout.TryShowFuelVideo())
        {
            AnalyticsManager.ad_fuel_popup_watch();
            GameSessionInfo.FuelAdWatched();
        }
    }

    private void PlayNewTierDemo(int pageIndex)
    {
        MenuControl.InputSuppressed = true;
        list.SlowRoll(pageIndex, DemoRollSeconds);
    }

    private void InformAboutNewModes()
    {
        string? news = (currentTierIndex + 1) switch
        {
            2 => "popup_unlocked_limited",
            3 => "popup_unlocked_modified",
            _ => null,
        };
        if (news is not null)
        {
            CharacterPrompt.Announce(GameConstants.CharAgent, news, "popup_ok", null);
        }
    }
}
