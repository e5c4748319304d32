/*
 * Plays a game-services account from one JSON state file, with the settings deciding whether a
 * sign-in succeeds. SignIn sets IsSignedIn, which gates unlocking and saved games; a change goes
 * into the shared state first, then Save writes that state whole. SignIn, UnlockAchievement and
 * ReadSavedGame answer through a post to the main thread, not inside the call.
 */
namespace Vantor.Platform;

/// <summary>A game-services account that lives in the data folder.</summary>
internal sealed class LocalGameAccount(PlatformSettings settings, string path, SizeLimit limit) : IGameAccount
{
    private readonly JsonStateFile<GameAccountState> file = new(path, StateJson.Default.GameAccountState, limit);

    public bool IsSignedIn { get; private set; }

    public string DisplayName => settings.PlayerName;

    public void SignIn(bool silent, Action<bool> finished) => MainThread.Post(() =>
    {
        // A silent sign-in also needs the stored flag, which SignOut clears. A failed attempt
        // leaves the flag as it was.
        IsSignedIn = settings.Online && settings.Outcomes.SignIn == Outcome.Succeed && (!silent || file.State.SignedIn);
        if (IsSignedIn && !file.State.SignedIn)
            RememberSignIn();
        finished(IsSignedIn);
    });

    public void SignOut()
    {
        IsSignedIn = false;
        RememberSignIn();
    }

    public void UnlockAchievement(string id, Action<bool> finished)
    {
        // An id already in the set answers true without a save; a new one answers with the result
        // of Save.
        bool stored = IsSignedIn && (!file.State.Achievements.Add(id) || file.Save());
        MainThread.Post(() => finished(stored));
    }

    public void ShowAchievements() => OpenScreen().ShowAchievements(DisplayName, file.State.Achievements);

    public void ShowLeaderboards() => OpenScreen().ShowLeaderboards(DisplayName);

    public void ReadSavedGame(string name, Action<byte[]?> finished) =>
        MainThread.Post(() => finished(IsSignedIn ? file.State.SavedGames.GetValueOrDefault(name) : null));

    public void WriteSavedGame(string name, byte[] data)
    {
        if (!IsSignedIn)
            return;
        file.State.SavedGames[name] = data;
        file.Save();
    }

    private void RememberSignIn()
    {
        file.State.SignedIn = IsSignedIn;
        file.Save();
    }

    private static IAccountScreen OpenScreen() => StandInScreen.Open<IAccountScreen>(IAccountScreen.TemplatePath);
}
