/*
 * Gets a race ready before its first step: finds the race and its track, joins each competitor's
 * car holder to a simulated car, dresses the model and puts it on the start line. LoadCurrentRace
 * drives this and must fix the race, the track variant and the map tier before SetupRacers, which
 * reads all three. The player comes first, since its setup lends the opponent racer the player's
 * holder, which only a race with a rival replaces. SetupOpponent also decides isSoloRace, by which
 * later code leaves the opponent out when it updates, times and logs the racers.
 */
using System.Globalization;

namespace Vantor.Game.Racing;

public sealed partial class RaceControl
{
    /// <summary>
    /// These two are slots in simRace.cars. A racer must be set up, updated and timed under the
    /// same number, or it would get the other car's times.
    /// </summary>
    private const int PlayerIndex = 0;
    private const int OpponentIndex = 1;
    private const int SoloLessonWeight = 5000;

    /// <summary>A minute of steps, so that recording a race never grows a list while it runs.</summary>
    private const int ReservedSteps = 60 * 64;

    public void SetupRacers()
    {
        SetupPlayer();
        SetupOpponent();
    }

    private void LoadCurrentRace()
    {
        race = Race.current ?? CreateTestRace();
        // Any distance other than Half is run on the quarter variant.
        bool isHalfMile = race.raceData.distance == RaceDistance.Half;
        currentTrackVariant = isHalfMile ? halfVariant : quarterVariant;
        startLine?.SetLocalPositionZ(currentTrackVariant.worldCoordStart);
        finishLine?.SetLocalPositionZ(currentTrackVariant.worldCoordEnd);
        mapTier = race.raceData.mapTierOverride ?? race.raceData.Tier;

        SetupRacers();
        // The simulation decides the finish by this length, while progress is measured against the
        // variant's distance in miles. The two must describe the same length, or progress would
        // not be 1 at the line.
        simRace.SetTargetDistanceInCentimeters(isHalfMile ? GameUtils.HalfMileInCentimeters : GameUtils.QuarterMileInCentimeters);
        ui.SetTime(0);
    }

    /// <summary>
    /// Used when the scene starts without a current race. The car parameters are cloned because a
    /// race may write to them, as RenewBoost does, and the asset should keep its own.
    /// </summary>
    private Race CreateTestRace()
    {
        DebugRaceAsset asset = debugRaceAsset ?? throw new InvalidOperationException(GetTag() + "There is no race to run.");
        asset.RefreshForRaceTimestep(simRace.TimeStep);
        Race.SetDebug(asset.CreateRaceData(), asset.playerCarParams.Clone());
        return Race.current!;
    }

    private void SetupPlayer()
    {
        // A solo race never replaces this, so its opponent racer stands for the player's own car.
        opponent.car = FindHolder("Player");
        opponent.car.isPlayer = true;

        CarParams carParams = race.playerCarParams;
        CarData carData = carParams.Data;
        // This gives the holder its simCar, which the per-frame update reads. The holder in
        // player.car must already be set, as nothing here assigns it.
        Simulate(PlayerIndex, player.car, GetPlayerEngineParams(carParams));
        if (race.raceData is DailyRaceData daily)
        {
            DressAsPolice(daily, carData);
        }
        else
        {
            DressPlayer(carParams, carData);
        }

        player.car.SetupAudio(carParams.upgradeLevels[UpgradeType.Nitro]);
        PlaceOnGrid(player, carParams, carData, PlayerData.Name);
        AttachCameraTargets(player.car.model);
    }

    /// <summary>
    /// Only the tutorial's solo step changes the figures, and it must do so before Simulate passes
    /// them to the simulation.
    /// </summary>
    private static CarEngineParams GetPlayerEngineParams(CarParams carParams)
    {
        CarEngineParams engineParams = carParams.GetEngineParams();
        if (TutorialManager.Instance.Step == TutorialStep.SoloRace)
        {
            // The first lesson is driven in a slow car, to leave time for reading.
            engineParams.powerMultiplier = FInt.Create(0.5);
            engineParams.stats.weight = SoloLessonWeight;
        }

        return engineParams;
    }

    private void DressPlayer(CarParams carParams, CarData carData)
    {
        // The override needs both a debug race and its flag on the asset; otherwise the colour
        // comes from the car's own colorId.
        CarColorPreset paint = race.isDebug && debugRaceAsset is { usePlayerColorOverride: true }
            ? debugRaceAsset.playerColorOverride
            : CarManager.Instance.GetColor(carParams.id, carParams.colorId);
        Color decalColor = carParams.GetDecalColor();
        player.car.SpawnModel(carParams.id, carData.modelId, true);
        player.car.SetupModel(paint, carParams.decalId, mapTier, carData.tier, decalColor);
        if (carData.HasPartGroups())
        {
            // A player's car without a chosen kit gets the default one, so it looks the same in
            // each race; DressOpponent picks at random instead.
            string kit = string.IsNullOrEmpty(carParams.partGroupId) ? carData.GetDefaultPartGroupId()! : carParams.partGroupId;
            player.car.SetupModelPartGroups(carParams.id, kit);
        }
    }

    /// <summary>
    /// Paint, decal and model come from the daily race instead of the player's choices, while the
    /// tier is still that of the car. The decal number is formatted invariantly because it serves
    /// as an id, not as text to show.
    /// </summary>
    private void DressAsPolice(DailyRaceData daily, CarData carData)
    {
        CarColorPreset paint = CarManager.Instance.GetColor(daily.id_color_player);
        Color decalColor = CarManager.Instance.GetDecalColor(daily.car_decal_color_id_player);
        string decalId = daily.id_decal_player.ToString(CultureInfo.InvariantCulture);
        player.car.SpawnModel(carData.id, "Car_" + daily.carModelOverride, true);
        player.car.SetupModel(paint, decalId, mapTier, carData.tier, decalColor);
        player.car.SetupForPolice();
    }

    private void AttachCameraTargets(CarModel? model)
    {
        // A model without glass, or with too few parents above it, gives null here, and Attach
        // then leaves the target where it was.
        Attach(targetCameraObject, model?.glass?.Parent?.Parent?.Parent, new Vector3(0, 0, 2));
        Attach(targetCamTargetPositionObject, model?.Owner, Vector3.Zero);

        static void Attach(SceneObject? target, SceneObject? anchor, Vector3 localPosition)
        {
            if (target is not null && anchor is not null)
            {
                target.SetParent(anchor);
                // Set after the parent, because the position is meant relative to the new one.
                target.LocalPosition = localPosition;
            }
        }
    }

    private void SetupOpponent()
    {
        isSoloRace = race.opponent is null;
        if (race.opponent is null)
        {
            Preferences.SetInt(SpecialGiftSetter.GameCountKey, 0);
            return;
        }

        opponent.car = FindHolder("Opponent");
        opponent.car.isPlayer = false;
        // The race gets a copy, so changes made to the rival for this race stay off the object it
        // came with.
        Opponent rival = race.opponent = race.opponent.Clone();
        // Must run before the car parameters and colours are read from the rival, or its changes
        // would miss them.
        SpecialCarRivalry.Apply(race, rival);

        CarParams carParams = rival.GetCarParams();
        CarData carData = carParams.Data;
        Simulate(OpponentIndex, opponent.car, carParams.GetEngineParams());
        DressOpponent(rival, carParams, carData);
        opponent.car.SetupForAI();
        if (rival.useReplay)
        {
            // Needs the simCar that Simulate has assigned. A replay without frames is run with an
            // empty list, not refused.
            opponent.car.simCar.SetReplayMode([.. rival.replayInputFrames ?? []]);
        }

        PlaceOnGrid(opponent, carParams, carData, rival.Name);
    }

    private void DressOpponent(Opponent rival, CarParams carParams, CarData carData)
    {
        Color decalColor = carParams.GetDecalColor();
        opponent.car.SpawnModel(carParams.id, carData.modelId, false);
        opponent.car.SetupModel(rival.currentColor, rival.currentDecal, mapTier, carData.tier, decalColor);
        opponent.car.SetupAudio(carParams.upgradeLevels[UpgradeType.Nitro]);
        if (carData.HasPartGroups())
        {
            // Without a kit of its own, a rival may look different from one race to the next.
            string kit = string.IsNullOrEmpty(carParams.partGroupId) ? carData.partGroups.GetRandom().id : carParams.partGroupId;
            opponent.car.SetupModelPartGroups(carParams.id, kit);
        }
    }

    private void Simulate(int index, CarHolder holder, CarEngineParams engineParams)
    {
        simRace.SetupCar(index, engineParams, index == PlayerIndex);
        holder.simCar = simRace.cars[index];
        // Room for 60 × 64 = 3840 steps is made now, before the race runs.
        holder.simCar.EnsureCarFrameListCapacity(ReservedSteps);
    }

    private void PlaceOnGrid(Racer racer, CarParams carParams, CarData carData, string name)
    {
        racer.carId = carParams.id;
        racer.carParams = carParams;
        racer.name = name;
        racer.car.tier = carData.tier;
        // The same place that WorldCoordAt gives for progress 0, so the car does not jump at the
        // first update.
        racer.car.SetPosition(currentTrackVariant.worldCoordStart);
    }

    /// <summary>
    /// Throws both when the object is missing and when it has no holder, so a faulty scene stops at
    /// setup and not in mid-race.
    /// </summary>
    private CarHolder FindHolder(string objectName) =>
        Stage.Find(objectName)?.Get<CarHolder>()
            ?? throw new InvalidOperationException($"{GetTag()}No car holder '{objectName}'.");
}
