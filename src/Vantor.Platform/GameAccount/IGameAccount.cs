namespace Vantor.Platform;

/// <summary>The game-services platform: sign-in, achievements, leaderboards and saved games. Answers come later.</summary>
public interface IGameAccount
{
    bool IsSignedIn { get; }

    string DisplayName { get; }

    /// <summary>A silent sign-in only resumes an earlier one.</summary>
    void SignIn(bool silent, Action<bool> finished);

    void SignOut();

    void UnlockAchievement(string id, Action<bool> finished);

    void ShowAchievements();

    void ShowLeaderboards();

    /// <summary>Answers with the saved game's bytes, or null when it does not exist or can't be reached.</summary>
    void ReadSavedGame(string name, Action<byte[]?> finished);

    void WriteSavedGame(string name, byte[] data);
}
