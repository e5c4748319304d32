using Vantor.Content;

namespace Vantor.Tools.Playtest;

public sealed partial class Playthrough
{
    /// <summary>Starts the game as its executable does, and stops at the first frame of the loading screen.</summary>
    public Playthrough Start()
    {
        Stage.Load(GameContent.FirstScene);
        return Step();
    }

    /// <summary>
    /// Starts the game with whatever its data folder holds, and waits until the loading screen has gone. Told that the
    /// saved career could not be read, it starts anew.
    /// </summary>
    /// <param name="prepare">Runs once the managers exist, and before the tutorial and the menu do.</param>
    /// <param name="atCareerWindow">Runs while the window that says the career could not be read is up, if it comes.</param>
    public Playthrough StartToMenu(Action? prepare = null, Action? atCareerWindow = null)
    {
        Start().WaitUntil(() => Global.initialized || SystemDialog.Current is CareerSetAsideWindow, "the services");
        if (SystemDialog.Current is CareerSetAsideWindow)
        {
            atCareerWindow?.Invoke();
        }

        TryTap("CareerSetAsideWindow/Acknowledge");
        WaitUntil(() => Global.initialized, "the services");
        prepare?.Invoke();
        return FinishLoading();
    }

    /// <summary>Waits until the loading screen has gone, confirming the birth date that a first launch offers.</summary>
    public Playthrough FinishLoading()
    {
        WaitUntil(() => Loader.instance is null || SystemDialog.Current is AgeTagWindowExample, "the age gate or the menu");
        TryTap("AgeWindow/Confirm");
        return WaitUntil(() => Loader.instance is null, "the end of the loading screen").Step();
    }

    /// <summary>Starts at the hub as a player with one car, past every tutorial and with no prize waiting.</summary>
    /// <param name="prepare">Further changes to the career, made before the menu loads.</param>
    /// <param name="carId">The player's car.</param>
    /// <param name="atCareerWindow">As for <see cref="StartToMenu"/>.</param>
    public Playthrough StartAfterTutorial(Action? prepare = null, string carId = "1", Action? atCareerWindow = null) =>
        StartToMenu(() =>
        {
            var finished = new TutorialRecord(
                TutorialStep.TutorialFinished,
                Enum.GetValues<UpgradeTutorialStep>().Max(),
                Enum.GetValues<MechanicTutorialStep>().Max(),
                Enum.GetValues<CustomizeTutorialStep>().Max(),
                Enum.GetValues<NitroTutorialStep>().Max());
            SaveManager.Instance.SetString(TutorialManager.PrefsKey, finished.ToString());
            SaveManager.Instance.SetString(DailyCalendarPane.NextPrizeTimeKey, $"{Clock.Now.AddDays(1).Ticks}");
            PlayerData.SetName("Robin");
            CarManager.Instance.BuyCar(carId, skipDelivery: true, colorId: 0);
            prepare?.Invoke();
        }, atCareerWindow).WaitSeconds(1);

    /// <summary>Opens a scene as the tools' "open" command does.</summary>
    public Playthrough Open(string scene)
    {
        OpenCommand.Open(scene);
        return Step(2);
    }
}
