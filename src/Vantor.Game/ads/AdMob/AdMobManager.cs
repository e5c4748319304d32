namespace Quelt.Ads.Internal;

/// <summary>The ad network's placements, with the standard banner at the bottom of the screen.</summary>
public sealed class AdMobManager : AdMobBase<AdMobManager>
{
    private static readonly Vector2 BannerSize = new(320, 50);

    private string bannerAdUnitId = "";

    public void Init(string appId, string entryId, string ingameId, string rewardedId, string bannerId)
    {
        bannerAdUnitId = bannerId;
        InitInternal(appId, entryId, ingameId, rewardedId);
    }

    public void LoadBanner()
    {
        InitBanner(bannerAdUnitId, BannerSize, BannerPosition.Bottom);
        SetBannerVisibility(true);
    }
}
