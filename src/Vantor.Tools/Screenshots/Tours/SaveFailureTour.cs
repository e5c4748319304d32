using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>A data folder deep down that refuses the save: the notice that names it, and the quit question then.</summary>
internal sealed class SaveFailureTour : Tour
{
    private const float SettleSeconds = 0.5f;

    public override PlaythroughOptions Options => new()
    {
        DataSubfolder = Path.Combine(
            "home", "robin.fairweather-montgomery", ".var", "app", "games.vantor.Vantor", "data", "saved games", "Vantor"),
    };

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial();

        // The draft of the next write leads to a device that is always full, once the write under way has gone.
        string draft = Path.Combine(game.DataFolder, PreferenceFile.FileName + ".new");
        game.WaitInRealTimeUntil(() => TryLink(draft), "the last good write");
        try
        {
            PlayerData.AddReward(Reward.WithCash(100));
            SaveManager.Instance.ForceSave();
            game.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").WaitSeconds(SettleSeconds).Snap("notice");
            game.WaitSeconds(SaveFailureNotice.ShowSeconds).Press(Key.Escape).WaitSeconds(SettleSeconds).Snap("quit");
        }
        finally
        {
            File.Delete(draft);
        }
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
