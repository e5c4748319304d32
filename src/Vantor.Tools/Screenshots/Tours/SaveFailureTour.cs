using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>
/// A data folder deep down that refuses the save, then a career too large to store: the notice that names each cause, on
/// the hub, the upgrades, the dealer, the garage, a popup and after a race, and the quit question, which names the folder.
/// </summary>
internal sealed class SaveFailureTour : Tour
{
    private const float SettleSeconds = 0.5f;

    // The results' boxes slide in for their first seconds.
    private const float ResultsSettleSeconds = 2.5f;
    private const string Ballast = "ballast";

    public override PlaythroughOptions Options => new() { DataSubfolder = SandboxedDataSubfolder };

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial(() => PlayerData.DebugSet(cash: 250_000, premium: 400));
        SnapFailure(game, "notice", () => game.WaitSeconds(SaveFailureNotice.ShowSeconds).Press(Key.Escape)
            .WaitSeconds(SettleSeconds).Snap("quit").Tap("quit_cancel"));
        game.Tap("MainPane/Upgrades").WaitSeconds(SettleSeconds);
        SnapFailure(game, "upgrades");
        game.Tap("InfoBar/Back").Tap("MainPane/Dealer").WaitSeconds(SettleSeconds);
        SnapFailure(game, "dealer-tip");
        game.Tap("popup_no_thanks").WaitSeconds(SettleSeconds);
        SnapFailure(game, "dealer");
        game.Tap("Browse").WaitSeconds(SettleSeconds);
        SnapFailure(game, "dealer-car");
        game.Tap("InfoBar/Back").Tap("InfoBar/Back").Tap("MainPane/Garage").WaitSeconds(SettleSeconds);
        SnapFailure(game, "garage");
        game.Tap("InfoBar/Back");
        CharacterPrompt.Suggest(GameConstants.CharAgent, "popup_consecutive_losses", "popup_sure", () => { });
        game.WaitSeconds(SettleSeconds);
        SnapFailure(game, "popup");
        game.Tap("popup_sure").LoadTwinRace(TwinRace.CarOf(tier: 1));
        var driver = new RaceDriver(game);
        SnapFailure(game, "after-race", during: () => driver.DriveFor(2).Finish(), settleSeconds: ResultsSettleSeconds);

        // On the results, the back key skips them: the quit question is asked from the hub.
        game.WaitUntil(() => IsAtTheHub(game), "the hub after the results");

        Preferences.SetString(Ballast, new string('x', (int)PreferenceFile.LargestBytes));
        Fail();
        game.WaitInRealTimeUntil(() => Preferences.Failure == SaveFailure.TooLarge, "a career too large");
        game.WaitInRealTimeUntil(IsShown, "the notice").WaitSeconds(SettleSeconds).Snap("notice-too-large");
        game.WaitSeconds(SaveFailureNotice.ShowSeconds).Press(Key.Escape).WaitSeconds(SettleSeconds).Snap("quit-too-large");
        Preferences.Delete(Ballast);
    }

    /// <summary>True at the hub; otherwise takes a step towards it, through the results and whatever windows follow them.</summary>
    private static bool IsAtTheHub(Playthrough game)
    {
        if (game.CanTap("MainPane/Race"))
            return true;
        _ = game.TryDismiss() || game.TryTap("ResultsPane/Skip") || game.TryTap("ResultsPane/Collect");
        return false;
    }

    private static bool IsShown() => Stage.FindComponent<SaveFailureNotice>() is { IsShown: true };

    /// <summary>
    /// Makes the next write fail, and snaps the notice once it shows, after what the failure happens during; then lets a
    /// write succeed, which takes the notice away.
    /// </summary>
    private static void SnapFailure(
        Playthrough game, string name, Action? then = null, Action? during = null, float settleSeconds = SettleSeconds)
    {
        // The draft of the next write leads to a device that is always full, once the write under way has gone.
        string draft = Path.Combine(game.DataFolder, PreferenceFile.FileName + ".new");
        game.WaitInRealTimeUntil(() => TryLink(draft), "the last good write");
        try
        {
            Fail();
            game.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write");
            during?.Invoke();
            game.WaitInRealTimeUntil(IsShown, "the notice").WaitSeconds(settleSeconds).Snap(name);
            then?.Invoke();
        }
        finally
        {
            File.Delete(draft);
        }

        SaveManager.Instance.ForceSave();
        game.WaitInRealTimeUntil(() => !Preferences.IsFailing && !IsShown(), "a good write");
    }

    private static void Fail()
    {
        PlayerData.AddReward(Reward.WithCash(100));
        SaveManager.Instance.ForceSave();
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
