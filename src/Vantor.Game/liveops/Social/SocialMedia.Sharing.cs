using Quelt.Connectivity;

namespace Vantor.Game.LiveOps;

// Posting shares and paying for them, and the two actions on the short-message network.
public sealed partial class SocialMedia
{
    private const string FollowedKey = "TWFollowed";
    private const string TweetTimeKey = "PrevTweetTimeTicks";
    private const int FollowRewardFuel = 10;

    private static readonly TimeSpan TweetInterval = TimeSpan.FromHours(12);

    private static readonly ShareList.ShareName[] PostableShares =
        [ShareList.ShareName.ShareForFuel, ShareList.ShareName.LevelUp, ShareList.ShareName.RaceWon];

    private static Share? currentShare;
    private static bool isSharing;

    public static string shareLink => PlatformServices.Settings.Addresses.SharedLink;

    public static string pictureUrl => PlatformServices.Settings.Addresses.SharedPicture;

    /// <summary>Posts a share, after a sign-in if need be. A Twitter share is only left pending.</summary>
    public static void TryShare(Share share, Share.ShareType shareType)
    {
        currentShare = share;
        share.shareType = shareType;
        isSharing = true;
        if (shareType == Share.ShareType.Twitter)
            return;

        if (!Network.IsLoggedIn)
            LoginToFb();
        else if (PostableShares.Any(name => ShareList.shares[name] == share))
            Post(share);
    }

    /// <param name="url">For a request to friends, the address that names its recipients.</param>
    public static void ShareSuccess(string? url)
    {
        if (isSharing && currentShare is { shareType: Share.ShareType.Facebook } share)
        {
            // What the catalogue calls fuel is paid in gold.
            Crediting.Receive(
                RewardSource.SocialShare,
                new Reward(share.reward[Share.RewardType.Silver], share.reward[Share.RewardType.Fuel], 0, 0));
            currentShare = null;
        }
        else if (!isSharing && !string.IsNullOrEmpty(url))
        {
            instance.UpdateExcludedRecipents(url);
        }

        isSharing = false;
    }

    public static void ShareFailed(string error)
    {
        Log.Info($"{LogTag}The share failed: {error}");
        currentShare = null;
        isSharing = false;
    }

    public void ShareRace(Race race)
    {
        var data = race.raceData;
        var tier = data is DailyRaceData daily ? daily.carNameOverride : StoredText.Of(data.Tier);
        string[] description =
        [
            race.opponent?.Name ?? "",
            StoredText.Of(RaceManager.Instance.GetTierData(data.Tier).GetPositionInRace(data.Variant)),
            LocalizationManager.GetText(data.NameId),
            LocalizationManager.GetText("tier_label", tier),
        ];
        ShareList.UpdateShareParameters(ShareList.ShareName.RaceWon, null, description, "0", "500");
        TryShare(ShareList.shares[ShareList.ShareName.RaceWon], Share.ShareType.Facebook);
    }

    /// <summary>
    /// A full tank could take none of the fuel for following, so the offer waits until it can. Unlimited fuel reads full
    /// for good, yet takes nothing away from that player, so it never waits.
    /// </summary>
    public static bool FollowWaitsForRoom => PlayerData.IsFuelFull() && !PlayerData.UnlimitedFuel;

    /// <summary>Pays the fuel for following once, and opens the page to follow.</summary>
    public void FollowOnTwitter()
    {
        if (!RequireNetwork() || Preferences.GetInt(FollowedKey, 0) != 0 || FollowWaitsForRoom)
            return;

        SocialMediaUtils.StoreNow(FollowedKey, 1);
        Crediting.Fuel(RewardSource.SocialFollow, FollowRewardFuel);
        PlatformServices.Addresses.Open(PlatformServices.Settings.Addresses.FollowPage);
    }

    public void TweetForFuel()
    {
        if (!RequireNetwork())
            return;
        if (StoredText.TryParse(Preferences.GetString(TweetTimeKey, ""), out DateTime last) && Clock.Now - last <= TweetInterval)
            return;

        SaveTweetTime();
        var link = PlatformServices.Settings.Addresses.SisterGameLink;
        ShareList.UpdateShareParameters(ShareList.ShareName.ShareForFuel, [link], null, "0", "0");
        TryShare(ShareList.shares[ShareList.ShareName.ShareForFuel], Share.ShareType.Twitter);
    }

    private static void SaveTweetTime()
    {
        Preferences.SetString(TweetTimeKey, StoredText.Of(Clock.Now));
        Preferences.Flush();
    }

    private static bool RequireNetwork()
    {
        if (!Connectivity.Instance.IsInternetConnected())
            PopupManager.CreateNoNetPopup();
        return Connectivity.Instance.IsInternetConnected();
    }

    private static void Post(Share share)
    {
        string? Text(string key) => share.fbParameters.GetValueOrDefault(key) as string;

        Network.ShareLink(
            new SharedLink(Text("contentURL"), Text("title"), Text("description"), Text("imageURL")), FBShareFinished);
    }

    private static void FBShareFinished(SocialResult result)
    {
        if (SocialMediaUtils.IsSuccess(result))
            ShareSuccess(null);
        else
            ShareFailed(SocialMediaUtils.GetErrorString(result));
    }
}
