namespace Vantor.Game.Racing;

public sealed partial class Car
{
    /// <summary>Seconds that the car waits after the lights, drawn at its first step in a race scene.</summary>
    public float launchDelay;

    /// <summary>Whether the lights have gone out. The player's car launches later; see <see cref="IsRaceStarted"/>.</summary>
    public bool isRaceStarted;

    /// <summary>Seconds since the lights went out.</summary>
    public FInt timeStart;

    private static bool IsInRaceScene =>
        RaceUI.instance.OrNull() is not null && Stage.ActiveScene.Name is "drovan_beta" or "Game_Factory" or "Game_Drovan";

    public void RevvingStarted()
    {
        state = State.Revving;
        ai?.StartedRevving();
    }

    /// <summary>The lights go out, and every car but the player's launches.</summary>
    public void RaceStarted()
    {
        engine.isPlayer = isPlayer;
        isRaceStarted = true;
        if (!isPlayer)
            Launch();
    }

    /// <summary>The player's launch.</summary>
    public void RaceStartedPlater()
    {
        if (isPlayer && RPM >= CurrentGear.perfectRPM)
            gearShifts[0] = ShiftType.Perfect;

        Launch();
    }

    private void Launch()
    {
        state = State.Started;
        ai?.RaceStarted();
        engine.RaceStarted();
    }

    /// <summary>
    /// Counts the launch delay in whole seconds: an opponent sits it out, and the player is launched at its end.
    /// </summary>
    private bool WaitsAtTheLine(FInt deltaTime)
    {
        var hud = RaceUI.instance!;
        var playerHasLaunched = isPlayer && hud.startAction;
        if (isRaceStarted && !playerHasLaunched)
            timeStart += deltaTime;

        if (launchDelay == 0)
            launchDelay = DrawLaunchDelay();

        var isDue = launchDelay <= (int)timeStart;
        if (isPlayer && isDue && !playerHasLaunched)
            hud.StartAction();

        return !isPlayer && isRaceStarted && !isDue;
    }

    private float DrawLaunchDelay()
    {
        var tuning = GameData.instance.RampJumps[CarManager.Instance.CurrentPlayerCarTier - 1];
        return isPlayer ? tuning.launch_delay_player : tuning.launch_delay.getTime();
    }
}
