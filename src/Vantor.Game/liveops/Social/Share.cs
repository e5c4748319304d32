/*
 * Bundles the parameters for a Facebook or Twitter post with the fuel and silver it pays, filled
 * from the constructor's arguments and SocialMedia's link and picture.
 */
namespace Vantor.Game.LiveOps;

/// <summary>Something to post on a social network, and what posting it pays.</summary>
public sealed class Share(string linkName, string caption, string description, int fuelReward, int silverReward)
{
    /// <summary>
    /// The link and picture are read when the share is built; setting new ones in SocialMedia later
    /// doesn't change it.
    /// </summary>
    public readonly Dictionary<string, object> fbParameters = new()
    {
        ["contentURL"] = SocialMedia.shareLink,
        ["name"] = linkName,
        ["imageURL"] = SocialMedia.pictureUrl,
        ["title"] = caption,
        ["description"] = description,
    };

    public readonly Dictionary<string, string> twParameters = new() { ["status"] = linkName };

    public readonly Dictionary<RewardType, int> reward = new()
    {
        [RewardType.Fuel] = fuelReward,
        [RewardType.Silver] = silverReward,
    };

    public ShareType shareType;

    public enum ShareType
    {
        Facebook,
        Twitter,
    }

    public enum RewardType
    {
        Fuel,
        Silver,
    }
}
