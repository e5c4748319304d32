/*
 * Picks a plate's text and redraws its texture only when the text changes. OnCreate shows an
 * ordinary registration at once, OnStart finds out whose car it is, and OnUpdate keeps checking,
 * so newly bought text appears without a rebuild.
 */
namespace Vantor.Content.Cars;

/// <summary>Letters a car's plate: with the text that the player bought for it, or else with its registration.</summary>
internal sealed class NumberPlate : Component
{
    private PlayerCar? ownedCar;
    private string registration = "";
    /// <summary>
    /// Null differs from any text, so the first call to Show always draws.
    /// </summary>
    private string? shown;

    protected override void OnCreate()
    {
        registration = PlateLettering.Registration(Owner.GetInParent<CarModelColorDecal>()!.id, isRival: false);
        Show(registration);
    }

    protected override void OnStart()
    {
        // The driver is read here and not in OnCreate, because templates set it after the plate
        // has been added.
        CarModelColorDecal car = Owner.GetInParent<CarModelColorDecal>()!;
        if (car.driver == CarDriver.Player)
            ownedCar = CarManager.Instance.GetPlayerCar(CarManager.Instance.GetCarByModel($"Car_{car.id}")?.id);
        else if (car.driver == CarDriver.Rival)
            registration = PlateLettering.Registration(car.id, isRival: true);
    }

    /// <summary>
    /// Missing or empty custom text falls back to the registration.
    /// </summary>
    protected override void OnUpdate() => Show(ownedCar?.customPlateText is { Length: > 0 } text ? text : registration);

    private void Show(string text)
    {
        if (text == shown)
            return;

        shown = text;
        Owner.Require<MeshRenderer>().Material.MainTexture =
            PlateLettering.Lettered(PlateLettering.Shown(text, registration, Font.BlackItalic), Font.BlackItalic);
    }
}
