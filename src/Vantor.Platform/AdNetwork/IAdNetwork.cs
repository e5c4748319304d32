namespace Vantor.Platform;

/// <summary>The ad network. Every event of its ads is raised on a thread of its own, never on the main thread.</summary>
public interface IAdNetwork
{
    void Initialize(string appId);

    INetworkAd CreateInterstitial(string adUnitId);

    INetworkAd CreateRewardedVideo(string adUnitId);

    INetworkAd CreateBanner(string adUnitId, int width, int height, BannerPosition position);
}
