/*
 * Spawns summary models of both cars into their slots and starts a winning or losing clip on each.
 * Play takes everything from Race.current; a daily race brings its own model and paint in place of
 * the player's car, and the opponent gets the opposite result. Play does not empty the slots, so
 * Clear must run between two showings or the models pile up. The garage backdrop is switched on
 * and off with this component.
 */
namespace Vantor.Game.Career;

/// <summary>The two cars that drive in and brake behind the results.</summary>
public sealed class ResultsCarAnim : Component
{
    private const string ModelSuffix = "_summary";

    public SceneObject playerSlot = null!;
    public SceneObject opponentSlot = null!;
    public ClipPlayer cameraAnimation = null!;

    /// <summary>The backdrop, once its scene has been loaded.</summary>
    private static SceneObject? garage => MenuControl.instance?.mainShowcase.garage;

    public void Play()
    {
        SetActive(true);
        // The pattern also fails on null. Without a race, or after a forfeited or tutorial one,
        // the stage is active but has no cars, sound or camera move.
        if (Race.current is not { forfeited: false, RaceVariant: not RaceVariant.Tutorial } race)
        {
            return;
        }

        CreationHelper.SpawnLocal("Prefabs/RaceSummarySound", playerSlot, Vector3.Zero);
        bool hasWon = race.HasPlayerWon();
        SceneObject? own = race.raceData is DailyRaceData daily ? SpawnPolice(daily) : SpawnPlayer(race.playerCarParams);
        DriveIn(own, playerSlot, hasWon);
        if (race.opponent is { } opponent)
        {
            DriveIn(Spawn(opponent.carParams, opponent.carParams.GetColor(), player: false), opponentSlot, !hasWon);
        }

        cameraAnimation.Play();
    }

    public void Clear()
    {
        playerSlot.DiscardChildren();
        opponentSlot.DiscardChildren();
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    protected override void OnEnable() => garage?.SetActive(true);

    protected override void OnDisable() => garage?.SetActive(false);

    private static SceneObject? SpawnPlayer(CarParams car) =>
        Spawn(car, CarManager.Instance.GetColor(car.id, car.colorId), player: true);

    private static SceneObject? Spawn(CarParams car, CarColorPreset paint, bool player) =>
        Spawn(car.Data.modelId, player, paint, car.GetDecalId(), car.GetDecalColor());

    /// <summary>
    /// The race data names the model without prefix or suffix: an override of "X" leads to the
    /// model "Car_X_summary".
    /// </summary>
    private static SceneObject? SpawnPolice(DailyRaceData race) => Spawn(
        "Car_" + race.carModelOverride, player: true, CarManager.Instance.GetColor(race.id_color_player),
        race.id_decal_player.AsPlainText(), CarManager.Instance.GetDecalColor(race.car_decal_color_id_player));

    private static SceneObject? Spawn(string modelId, bool player, CarColorPreset paint, string decalId, Color decalColor)
    {
        // A missing model comes back as null, which DriveIn skips, so the other car and the camera
        // still play.
        SceneObject? model = CarModel.SpawnSummary(modelId + ModelSuffix, player);
        if (model?.GetInChildren<CarModelColorDecal>() is { } looks)
        {
            looks.SetColor(paint);
            looks.SetDecal(decalId);
            looks.SetDecalColor(decalColor);
        }

        return model;
    }

    private static void DriveIn(SceneObject? model, SceneObject slot, bool isWinner)
    {
        if (model is null)
        {
            return;
        }

        // The parent is set before the reset, so that the cleared position is measured from the
        // slot.
        model.SetParent(slot);
        model.ResetLocal();
        foreach (ClipPlayer player in model.GetAllInChildren<ClipPlayer>())
        {
            // Whatever would start by itself is stopped first, so that only the clip for this
            // result runs. A player that has no clip with "win" or "lose" in its name stays still.
            player.PlayOnEnable = false;
            player.Stop();
            if (player.Clips.Find(clip => clip.Name.Contains(isWinner ? "win" : "lose")) is { } entry)
            {
                player.Play(entry.Name);
            }
        }
    }
}
