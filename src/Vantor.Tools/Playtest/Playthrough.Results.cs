namespace Vantor.Tools.Playtest;

public sealed partial class Playthrough
{
    /// <summary>Comes back to the menu as from a race with this outcome, without driving it, and waits for its results.</summary>
    public Playthrough ReturnFromRace(RaceData race, bool won = true)
    {
        Race.SetNew(race, CarManager.Instance.CurrentPlayerCar!.GetParams());
        Race.current!.playerWin = won;
        Race.current.playerResult = ResultOf(won ? 14_215 : 15_480);
        Race.current.opponentResult = ResultOf(14_862);

        Stage.Load(MenuControl.SceneName);
        return Step().WaitUntil(() => CanTap("ResultsPane/Skip"), "the results");

        static Race.Result ResultOf(int millis) => new()
        {
            timeMillis = millis,
            finishSpeed = 1_400_000f / millis,
            timeTo60Millis = millis * 2 / 5,
            perfectStart = true,
            perfectJumps = 2,
        };
    }
}
