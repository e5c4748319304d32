namespace Vantor.Game.Racing;

// What the engine tells the race scene. None of it changes a result, and without a scene none of it does anything.
public sealed partial class CarEngine
{
    private static IndicatorRamp? TimingBar => IndicatorRamp.Instance;

    private static void ShowRide()
    {
        if (TimingBar is not { stats: IndicatorRamp.StatsEnum.start } bar)
            return;

        bar.stats = IndicatorRamp.StatsEnum.ride;
        RaceUI.instance?.MakeRaceLaunchButtonPressable();
    }

    private static void ShowDriving()
    {
        if (IndicatorRamp.StartRace)
            return;

        IndicatorRamp.StartRace = true;
        IndicatorRamp.offAction();
    }

    private void ShowPerfectWindow()
    {
        var gear = CurrentGear;
        IndicatorRamp.PercentPerfect((int)((gear.perfectMaxRPM - gear.perfectRPM) / gear.perfectMaxRPM * 100));
    }

    /// <summary>The end of the perfect window lies in the middle of the bar.</summary>
    private void ShowRevs()
    {
        if (TimingBar is { stats: IndicatorRamp.StatsEnum.start })
            IndicatorRamp.PercentProgresBar(Math.Clamp((float)(int)curr.rpm / (int)CurrentGear.perfectMaxRPM, 0, 1) * 0.5f);
    }

    private void ShowLaunch()
    {
        TimingBar?.stats = IndicatorRamp.StatsEnum.start;
        car.car?.model?.dust?.SetActive(true);
    }
}
