namespace Quelt.Ads.Internal;

/// <summary>
/// An ad network as the ad manager drives it; outcomes come back through the <see cref="AdsListener"/>. Of its two
/// interstitials the entry one is "main" at first, and the interstitial operations act on the main one.
/// </summary>
public interface IAdSetter
{
    void Init(
        string appId,
        string entryInterstitialAdUnitId,
        string ingameInterstitialAdUnitId,
        string rewardedVideoAdUnitId,
        string bannerAdUnitId);

    void LoadBanner();

    void HideBanner();

    void DestroyBanner();

    void FetchInterstitial();

    void ShowInterstitial();

    bool IsInterstitialLoaded();

    /// <summary>For the rest of the run.</summary>
    void SwitchMainInterstitialToIngame();

    bool IsIngameInterstitialMain();

    void FetchRewardedVideo();

    void ShowRewardedVideo();

    bool IsRewardedVideoLoaded();

    string GetDebugString();

    static string DescribeCache(bool isEntryMain, bool entryLoaded, bool ingameLoaded, bool videoLoaded) =>
        $"Cached:\n \\- {(isEntryMain ? "[Main] " : "")}Entry: {entryLoaded}"
        + $"\n \\- {(isEntryMain ? "" : "[Main] ")}Ingame: {ingameLoaded}\n \\- Rewarded: {videoLoaded}";
}
