namespace Vantor.Game.DevTools;

/// <summary>A stand-alone test race, run when a race scene is opened without the menus having prepared one.</summary>
public sealed class DebugRaceAsset
{
    public RaceDistance raceDistance;
    public CarParams playerCarParams = new();
    public bool usePlayerColorOverride;
    public CarColorPreset playerColorOverride = new();
    public Opponent opponent = new() { carParams = new CarParams() };
    public bool useOpponentColorOverride;
    public CarColorPreset opponentColorOverride = new();
    public SimCarReplay? replay;
    public bool replayValid;

    public void RefreshForRaceTimestep(FInt timestep) => replay?.RefreshInputTimes(timestep);

    /// <summary>The first tier's Rookie zone race, over this distance and against a copy of this opponent.</summary>
    public RaceData CreateRaceData()
    {
        RaceData race = RaceManager.Instance.GetTierData(1).zoneRaceGroup.GetRaceForRank(ZoneRaceData.Rank.Rookie).Clone();
        race.opponent = opponent.Clone();
        race.distance = raceDistance;
        if (replayValid && opponent.useReplay && replay is not null)
            race.targetTime = replay.time;
        return race;
    }

    /// <summary>Lets a replay's JSON drive a new opponent. After an unreadable one the opponent drives by the rules.</summary>
    public void SetFromSerializedReplay(string replayString)
    {
        replay = SimCarReplay.FromJson(replayString);
        if (replay?.carDescriptor is not { } car || !car.IsValid())
        {
            ClearReplay();
            return;
        }

        replayValid = true;
        opponent = new Opponent
        {
            carParams = CarParams.FromDescriptor(car),
            name = replay.playerName ?? "",
            replayInputFrames = replay.inputs,
            useReplay = true,
        };
        if (!Global.initialized)
            return;
        opponent.RefreshColor();
        opponent.RefreshDecal();
    }

    public void ClearReplay()
    {
        replayValid = false;
        opponent.useReplay = false;
    }
}
