namespace Vantor.Tests;

/// <summary>
/// Plays a whole career by clicks alone, with a person's timing and a plain plan: race what the map calls winnable,
/// otherwise upgrade, otherwise earn. It spends no gold, never visits the store, and goes away while it must wait.
/// </summary>
internal sealed partial class CareerPlayer(Playthrough game, int seed)
{
    private const float TimingErrorSeconds = 0.06f;
    private const float ThinkingSeconds = 0.3f;
    private const float PatienceSeconds = 240;

    private static readonly string[] WaysOutOfResults = ["ResultsPane/Skip", "ResultsPane/Collect", "BossCarPane/Close"];

    private int racesStarted;
    private float lastProgress;

    public CareerDiary Diary { get; } = new();

    private static PaneType? CurrentPane =>
        MenuControl.instance is { } menu && MenuControl.InputEnabled ? menu.GetCurrentPaneType() : null;

    /// <summary>From an empty data folder to the win over the last boss.</summary>
    public void Play()
    {
        var tutorial = new TutorialPlayer(game.StartToMenu()) { Style = NextStyle };
        tutorial.Finish();
        tutorial.Races.ForEach(race => Diary.Record(race, 1, game.Now, isTutorial: true));

        lastProgress = Time.RealNow;
        while (RaceManager.Instance.UnlockedTier <= RaceData.HighestTier)
        {
            if (Time.RealNow - lastProgress > PatienceSeconds || Diary.IsHopeless)
                throw game.Stuck($"{Diary}\nThe career got no further than {Decide()}");

            Act();
            game.WaitSeconds(ThinkingSeconds);
        }
    }

    private DrivingStyle NextStyle() => new() { TimingErrorSeconds = TimingErrorSeconds, Seed = seed * 1000 + ++racesStarted };

    private void Act()
    {
        if (RaceUI.instance is { } hud)
            Drive(hud);
        else if (CurrentPane is PaneType.Results or PaneType.BossCar)
            _ = game.TryDismiss() || WaysOutOfResults.Any(game.TryTap);
        else if (CurrentPane is { } pane)
            Pursue(Decide(), pane);
    }

    private void Drive(RaceUI hud)
    {
        if (!hud.input.IsActive() || hud.control.state == RaceControl.State.Finished)
            return;

        Diary.Record(game.DriveRace(NextStyle()), RaceManager.Instance.UnlockedTier, game.Now);
        lastProgress = Time.RealNow;
    }

    private void Pursue(Errand errand, PaneType pane)
    {
        var isShopping = pane == errand.Pane && errand is BuyUpgrade or GetCar;
        if ((isShopping && game.TryTap("popup_buy")) || game.TryTap("claim_pops") || game.TryDismiss())
            return;

        if (errand is Wait wait)
            game.Minimise(away: TimeSpan.FromSeconds(wait.Seconds + 1));
        else if (pane != errand.Pane)
            game.TryTap(pane == PaneType.Main ? errand.HubButton : "InfoBar/Back");
        else
            game.TryTap(errand.NextButton());
    }
}
