namespace Vantor.Platform;

/// <summary>The kinds of ad.</summary>
public enum AdFormat
{
    Interstitial,
    RewardedVideo,
    Banner,
}
