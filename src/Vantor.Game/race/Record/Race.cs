namespace Vantor.Game.Racing;

/// <summary>One race, from its choice in the menu through the race scene to its rewards.</summary>
public sealed class Race
{
    /// <summary>The race being prepared, run or paid out; none in between.</summary>
    public static Race? current;

    public RaceData raceData;
    public CarParams playerCarParams;

    /// <summary>None in a solo race. It is the game data's own record until the race scene puts a copy here.</summary>
    public Opponent? opponent;

    public Result? playerResult;
    public Result? opponentResult;

    /// <summary>Only a note; <see cref="HasPlayerWon"/> decides.</summary>
    public bool playerWin;

    public bool isDebug;

    /// <summary>The player quit or restarted before the finish.</summary>
    public bool forfeited;

    public bool quitToShop;

    public Race(RaceData raceData, CarParams playerCarParams)
    {
        this.raceData = raceData;
        this.playerCarParams = playerCarParams;
        opponent = raceData.GetOpponent();
        opponent?.RefreshColor();
        opponent?.RefreshName();
        opponent?.RefreshDecal();
    }

    public RaceState state { get; private set; }

    public RaceVariant RaceVariant => raceData.Variant;

    /// <summary>Whether the player drives a car of their own.</summary>
    public bool UsePlayerCar => RaceVariant is not (RaceVariant.Daily or RaceVariant.Tutorial);

    public static Race SetNew(RaceData raceData, CarParams carParams) => current = new Race(raceData, carParams);

    /// <summary>The player is lent a copy of the opponent's car.</summary>
    public static Race SetNewDailyRace(RaceData raceData) => SetNew(raceData, raceData.opponent!.carParams.Clone());

    public static Race SetRestart() => SetNew(current!.raceData, current.playerCarParams);

    public static Race SetDebug(RaceData raceData, CarParams playerCarParams) =>
        current = new Race(raceData, playerCarParams) { isDebug = true };

    public static void SetDebugWithWinResult() => SetDebugWithResult(playerMillis: 10000, opponentMillis: 11000);

    public static void SetDebugWithLoseResult() => SetDebugWithResult(playerMillis: 11000, opponentMillis: 10000);

    public void SetState(RaceState newState) => state = newState;

    public void SetPlayerResult(Result result) => playerResult = result;

    public void SetOpponentResult(Result result) => opponentResult = result;

    /// <summary>A time of 0 means that the player never finished.</summary>
    public bool HasPlayerWon() =>
        !forfeited &&
        (opponent is null || (playerResult?.timeMillis > 0 && playerResult.timeMillis < opponentResult?.timeMillis));

    public RaceDifficulty GetRaceDifficulty() =>
        RaceManager.Instance.CalcRelativeDifficultyByTime(raceData.Tier, raceData.targetTime, playerCarParams.GetSimTime());

    /// <summary>Milliseconds by which the player was slower.</summary>
    public int GetTimeDifference() => playerResult?.timeMillis - opponentResult?.timeMillis ?? 0;

    public Reward GetBaseReward() => HasPlayerWon() ? raceData.winReward : raceData.loseReward;

    public Reward GetIdealJumpsReward() => Reward.WithCash(Reward.Times(raceData.idealShiftCashBonus, playerResult?.perfectJumps ?? 0));

    public Reward GetIdealStartReward() =>
        Reward.WithCash(playerResult is { perfectStart: true } ? raceData.idealStartCashBonus : 0);

    /// <summary>A body kit's reward takes the place of the decal's.</summary>
    public Reward GetDecalReward() =>
        playerCarParams.GetCarPartGroup()?.winReward ?? Reward.WithCash(playerCarParams.GetCarDecal()?.cashBonus ?? 0);

    public Reward GetTotalReward(bool awardDecals) =>
        GetBaseReward() + GetIdealJumpsReward() + GetIdealStartReward() + (awardDecals ? GetDecalReward() : default);

    public override string ToString() =>
        $"[Race:\nraceData={raceData},\nplayerCarParams={playerCarParams},\nplayerRatingOverride=,\nopponent={opponent},\n" +
        $"state={state},\nplayerResult={playerResult},\nopponentResult={opponentResult},\nisDebug={isDebug},\n" +
        $"forfeited={forfeited},\nUsePlayerCar={UsePlayerCar},\nRaceVariant={RaceVariant}]";

    private static void SetDebugWithResult(int playerMillis, int opponentMillis)
    {
        var cars = CarManager.Instance;
        if (cars.CurrentPlayerCar is null)
            cars.DebugSetPlayerCar();

        var rookieRace = GameData.instance.raceTiers[0].zoneRaceGroup.GetRace(ZoneRaceData.Rank.Rookie);
        var race = SetDebug(rookieRace, cars.CurrentPlayerCar!.GetParams());
        race.playerResult = DebugResult(playerMillis);
        race.opponentResult = DebugResult(opponentMillis);
    }

    private static Result DebugResult(int millis) => new()
    {
        timeMillis = millis,
        perfectJumps = 1,
        perfectStart = true,
        finishSpeed = 99,
        timeTo60Millis = 6606,
        timeTo100Millis = 9909,
    };

    /// <summary>How one racer did.</summary>
    public sealed class Result
    {
        /// <summary>From the end of revving to the line; 0 when the racer didn't finish.</summary>
        public int timeMillis;

        /// <summary>Jumps whose take-off and landing were both perfect.</summary>
        public int perfectJumps;

        public bool perfectStart;
        public int earlyShifts;
        public int lateShifts;

        /// <summary>Miles per hour.</summary>
        public float finishSpeed;

        public int? timeTo60Millis;
        public int? timeTo100Millis;
    }
}
