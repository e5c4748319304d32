namespace Vantor.Game.Profile;

/// <summary>Every way in which the player receives something. Each credits through <see cref="Crediting"/>, naming itself.</summary>
public enum RewardSource
{
    RacePrize,
    LevelUp,
    LevelUpFuel,
    Calendar,
    SpecialGift,
    Rating,
    Store,
    BoughtTank,
    BoughtFuel,
    BoughtMechanic,
    FreeRefill,
    TutorialGrant,
    SpecialPromotion,
    RewardedVideo,
    FreeFuelTimer,
    FriendsFuel,
    FriendsMechanic,
    SocialDailyTask,
    SocialSignIn,
    SocialShare,
    SocialFollow,
    CarExperience,
    UpgradeExperience,
}
