using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>
/// A data folder deep down that refuses the save, then a career too large to store: the notice that names each cause and
/// the folder, and the quit question then.
/// </summary>
internal sealed class SaveFailureTour : Tour
{
    private const float SettleSeconds = 0.5f;
    private const string Ballast = "ballast";

    public override PlaythroughOptions Options => new() { DataSubfolder = SandboxedDataSubfolder };

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial();

        // The draft of the next write leads to a device that is always full, once the write under way has gone.
        string draft = Path.Combine(game.DataFolder, PreferenceFile.FileName + ".new");
        game.WaitInRealTimeUntil(() => TryLink(draft), "the last good write");
        try
        {
            SnapFailure(game, "");
        }
        finally
        {
            File.Delete(draft);
        }

        game.Tap("quit_cancel");
        SaveManager.Instance.ForceSave();
        game.WaitInRealTimeUntil(() => !Preferences.IsFailing, "a good write");
        Preferences.SetString(Ballast, new string('x', (int)PreferenceFile.LargestBytes));
        SnapFailure(game, "-too-large");
        Preferences.Delete(Ballast);
    }

    private static void SnapFailure(Playthrough game, string suffix)
    {
        PlayerData.AddReward(Reward.WithCash(100));
        SaveManager.Instance.ForceSave();
        game.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").WaitSeconds(SettleSeconds).Snap("notice" + suffix);
        game.WaitSeconds(SaveFailureNotice.ShowSeconds).Press(Key.Escape).WaitSeconds(SettleSeconds).Snap("quit" + suffix);
    }

    private static bool TryLink(string draft)
    {
        try
        {
            File.CreateSymbolicLink(draft, "/dev/full");
            return true;
        }
        catch (IOException) when (File.Exists(draft))
        {
            return false;
        }
    }
}
