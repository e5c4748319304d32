namespace Vantor.Platform;

/// <summary>An ad network with one ad, a plain card of our own.</summary>
internal sealed class LocalAdNetwork(PlatformSettings settings) : IAdNetwork
{
    public void Initialize(string appId) => ArgumentException.ThrowIfNullOrEmpty(appId);

    public INetworkAd CreateInterstitial(string adUnitId) => new LocalAd(AdFormat.Interstitial, settings);

    public INetworkAd CreateRewardedVideo(string adUnitId) => new LocalAd(AdFormat.RewardedVideo, settings);

    public INetworkAd CreateBanner(string adUnitId, int width, int height, BannerPosition position) =>
        new LocalAd(AdFormat.Banner, settings);
}
