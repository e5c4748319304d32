namespace Quelt.Ads;

/// <summary>What a game hands to the ad framework. An empty ad unit id means that the game has no such ad.</summary>
public sealed class AdParameters
{
    public static AdParameters current = new();

    public string appId = "";
    public string entryInterstitialAdUnitId = "";
    public string ingameInterstitialAdUnitId = "";
    public string rewardedVideoAdUnitId = "";
    public string phoneBannerAdUnitId = "";
    public string tabletBannerAdUnitId = "";
    public bool logsEnabled;
    public bool debugAdsEnabled;

    /// <summary>The first requests wait for the loader's signal.</summary>
    public bool delayInitialRequests;

    /// <summary>The configuration's download waits for an address from outside.</summary>
    public bool waitForConfigUrl;
    public string? ageTagConfigUrl;

    /// <summary>The game's age rating: a key of <see cref="AgeTagManager.esrbToAge"/>.</summary>
    public string applicationContentRating = "E";
    public Func<bool> isConnected = Device.IsConnected;
}
