using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The same first-tier car launched twice: revved into the green band, and with the throttle held flat.</summary>
internal sealed class LaunchTour : Tour
{
    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial();
        Race("green", new DrivingStyle());
        Race("held", new DrivingStyle { HoldsTheThrottle = true });

        void Race(string name, DrivingStyle style)
        {
            var driver = new RaceDriver(game.LoadTwinRace(TwinRace.CarOf(tier: 1)), style);
            driver.DriveUntil(() => driver.Control.GetTotalRaceTime() > 2700);
            game.Snap($"{name}_revs");
            driver.Finish();
            game.WaitSeconds(0.3f).Snap($"{name}_finish");
        }
    }
}
