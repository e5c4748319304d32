namespace Vantor.Tools.Playtest;

public sealed partial class Playthrough
{
    /// <summary>
    /// Drives the race that is loading or running to its finish line; see <see cref="RaceDriver"/> for finer control.
    /// </summary>
    public Race DriveRace(DrivingStyle? style = null) => new RaceDriver(this, style).Finish();

    /// <summary>Loads any race in any car, past the menu's checks and for no fuel.</summary>
    /// <param name="race">The race to load.</param>
    /// <param name="car">The player's current car unless given.</param>
    public Playthrough LoadRace(RaceData race, CarParams? car = null)
    {
        if (race is DailyRaceData)
        {
            Race.SetNewDailyRace(race);
        }
        else
        {
            Race.SetNew(race, car ?? CarManager.Instance.CurrentPlayerCar!.GetParams());
        }

        RaceLoader.LoadMap(0, race.RampID);
        return WaitForScene(RaceLoader.IntersceneName);
    }
}
