namespace Vantor.Game.LiveOps;

/// <summary>The social manager's companion for rewards that go by the day.</summary>
public sealed class SocialMediaRewardChecker : Component
{
    public static SocialMediaRewardChecker instance = null!;

    public static void Init(SceneObject parent) =>
        instance = parent.AddChild(nameof(SocialMediaRewardChecker)).Add<SocialMediaRewardChecker>();

    public static bool IsSameDay(DateTime a, DateTime b) => a.Date == b.Date;
}
