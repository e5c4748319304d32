namespace Vantor.Platform;

/// <summary>The local game account's list screen.</summary>
public interface IAccountScreen
{
    const string TemplatePath = "Prefabs/Platform/AccountScreen";

    void ShowAchievements(string playerName, IReadOnlySet<string> unlockedIds);

    void ShowLeaderboards(string playerName);
}
