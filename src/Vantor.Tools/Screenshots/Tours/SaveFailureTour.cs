using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>
/// A data folder deep down that refuses the save, then a career too large to store: the notice that names each cause, on
/// the hub (with the longest causes too), the upgrades, the dealer, the garage, the map, the mechanic, the shop, a popup
/// and after a race, or waits where a screen has no room for it; and the quit question, which names the folder.
/// </summary>
internal sealed class SaveFailureTour : Tour
{
    private const float SettleSeconds = 0.5f;

    // The results' boxes slide in for their first seconds.
    private const float ResultsSettleSeconds = 2.5f;
    private const string Ballast = "ballast";

    // Long enough for the notice to look for a place more than once.
    private const float NoticeLookSeconds = 1;

    public override PlaythroughOptions Options => new() { DataSubfolder = SandboxedDataSubfolder };

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial(() => PlayerData.DebugSet(cash: 250_000, premium: 400));

        // A screen that opens over the notice finds it already moved off what the screen shows.
        SnapFailure(game, "notice-before-options", () =>
            game.Tap("PlayerMenu/Options").Snap("notice-options-opened").Tap("InfoBar/Back").WaitSeconds(SettleSeconds));
        SnapFailure(game, "notice", () =>
        {
            SnapLongestCauses(game);
            game.WaitSeconds(SaveFailureNotice.ShowSeconds).Press(Key.Escape).WaitSeconds(SettleSeconds).Snap("quit").Tap("quit_cancel");
        });
        game.Tap("MainPane/Upgrades").WaitSeconds(SettleSeconds);
        SnapFailure(game, "upgrades", mayHaveNoRoom: true);
        game.Tap("InfoBar/Back").Tap("MainPane/Dealer").WaitSeconds(SettleSeconds);
        SnapFailure(game, "dealer-tip");
        game.Tap("popup_no_thanks").WaitSeconds(SettleSeconds);
        SnapFailure(game, "dealer");
        game.Tap("Browse").WaitSeconds(SettleSeconds);
        SnapFailure(game, "dealer-car");
        game.Tap("InfoBar/Back").Tap("InfoBar/Back").Tap("MainPane/Garage").WaitSeconds(SettleSeconds);
        SnapFailure(game, "garage");
        game.Tap("InfoBar/Back").Tap("MainPane/Race").WaitSeconds(SettleSeconds);
        SnapFailure(game, "map", mayHaveNoRoom: true);
        game.Tap("Tier1/Mechanic").WaitSeconds(SettleSeconds);
        SnapFailure(game, "mechanic", mayHaveNoRoom: true);
        game.Tap("InfoBar/Shop").WaitSeconds(SettleSeconds);
        SnapFailure(game, "shop", mayHaveNoRoom: true);
        game.Tap("Front/Cash").WaitSeconds(SettleSeconds);
        SnapFailure(game, "shop-cash", mayHaveNoRoom: true);
        game.Press(Key.Escape).Tap("InfoBar/Back").Tap("InfoBar/Back").Tap("InfoBar/Back");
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

    /// <summary>The two causes with the most words, told in place of the one that the notice shows.</summary>
    private static void SnapLongestCauses(Playthrough game)
    {
        SaveFailureNotice notice = Stage.FindComponents<SaveFailureNotice>().Single();
        foreach (string cause in (string[])[SaveFailureNotice.SavedByOtherCopyId, SaveFailureNotice.NoLockId])
        {
            notice.causeText.Refresh(cause);
            game.WaitSeconds(SettleSeconds).Snap("notice-" + cause["save_failed_".Length..].Replace('_', '-'));
        }

        notice.causeText.Refresh(SaveFailureNotice.StorageId);
    }

    private static bool IsShown() => Stage.FindComponent<SaveFailureNotice>() is { IsShown: true };

    /// <summary>
    /// Makes the next write fail, and snaps the notice once it shows, after what the failure happens during; then lets a
    /// write succeed, which takes the notice away. A screen that may have no room for it is snapped with it waiting.
    /// </summary>
    private static void SnapFailure(
        Playthrough game,
        string name,
        Action? then = null,
        Action? during = null,
        float settleSeconds = SettleSeconds,
        bool mayHaveNoRoom = false)
    {
        // The draft of the next write leads to a device that is always full, once the write under way has gone.
        string draft = Path.Combine(game.DataFolder, PreferenceFile.FileName + ".new");
        game.WaitInRealTimeUntil(() => TryLink(draft), "the last good write");
        try
        {
            Fail();
            game.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write");
            during?.Invoke();
            if (mayHaveNoRoom)
                game.TryWaitUntil(IsShown, NoticeLookSeconds);
            else
                game.WaitInRealTimeUntil(IsShown, "the notice");
            game.WaitSeconds(settleSeconds).Snap(name);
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
