/*
 * Fills a garage list tile from one PlayerCar: the picture is looked up by car id, and the stats
 * are set against the bounds of the car's tier. Create spawns the prefab and runs Init at once.
 * Nothing here follows later changes to the car, so Init has to run again to show them.
 */
namespace Vantor.Game.Career;

/// <summary>A list tile of an owned car with its picture and stats.</summary>
public sealed class GarageCarDisplay : Component
{
    public const string PrefabPath = "Prefabs/GarageCarDisplay";

    public SpriteRenderer pic = null!;
    public CarInfoDisplay carInfoDisplay = null!;
    public StatDisplayGroup statsDisplay = null!;
    public MenuButton button = null!;

    public static GarageCarDisplay Create(PlayerCar playerCar)
    {
        GarageCarDisplay tile = CreationHelper.Spawn<GarageCarDisplay>(PrefabPath, Vector3.Zero)!;
        tile.Init(playerCar);
        return tile;
    }

    public void Init(PlayerCar playerCar)
    {
        pic.Sprite = MenuSprites.Instance.GetCarSprite(playerCar.carId);
        carInfoDisplay.SetPlayerCar(playerCar);
        statsDisplay.SetBoundsForTier(playerCar.Data.tier);
        statsDisplay.Set(playerCar.GetCurrentStats());
    }

    public void SetRoller(Roller roller) => button.roller = roller;
}
