using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The screens of the stand-ins: the store's sheet, the ad card and the game account.</summary>
internal sealed class ServicesTour : Tour
{
    private const float FadeSeconds = 0.3f;
    private const int AchievementPages = 4;

    public override void Run(Playthrough game)
    {
        // Room in the tank for the video's fuel: a full one plays none.
        game.StartAfterTutorial(() => PlayerData.Fuel = 4);
        StoreManager.Instance.PurchaseItem(ShopData.UnlimitedFuelId);
        game.WaitSeconds(FadeSeconds).Snap("purchase").Tap("PurchaseSheet/Cancel");

        AdManager.Instance.ShowRewardedVideo();
        game.WaitSeconds(2.2f).Snap("video").WaitSeconds(AdCard.VideoSeconds).Snap("video_ended").Tap("AdCard/Continue");

        foreach (AchievID earned in new[] { AchievID.LandingMaster, AchievID.StartingMaster, AchievID.LuckyDriver })
            GameServices.ReportAchiev(earned);
        GameServices.ShowAchievements();
        for (int page = 1; page <= AchievementPages; page++)
            game.WaitSeconds(FadeSeconds).Snap($"achievements_{page}").Tap("AccountScreen/Next");
        game.Tap("AccountScreen/Close");

        GameServices.ShowLeaderboards();
        game.WaitSeconds(FadeSeconds).Snap("leaderboards");
    }
}
