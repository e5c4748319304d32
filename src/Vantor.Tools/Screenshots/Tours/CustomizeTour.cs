using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>The customize screen: paint and decals, the number plate, body kits, and a car that can't be changed.</summary>
internal sealed class CustomizeTour : Tour
{
    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial(carId: "13").Tap("MainPane/Customize").WaitSeconds(1).Snap("paint");
        game.Tap("Paint/Previous").Tap("Decal/Previous").WaitSeconds(0.5f).Snap("decal");
        PlayerData.AddFreeDecalsTokens(1);
        game.Tap("Decal/Previous").WaitSeconds(0.5f).Snap("voucher");
        game.Tap("CustomizeCarPane/Buy").WaitSeconds(0.5f).Snap("buy").Press(Key.Escape);

        game.Tap("CustomizeCarPane/Plate").Type("HARBOUR").WaitSeconds(0.5f).Snap("plate");
        game.Tap("PlateWindow/Confirm").WaitSeconds(0.5f).Snap("plate-price").Tap("PlateWindow/close");

        Customize(game, carId: "21").Tap("BodyKit/Previous").WaitSeconds(0.5f).Snap("kit");
        Customize(game, carId: "4").Snap("locked");
    }

    private static Playthrough Customize(Playthrough game, string carId)
    {
        game.Tap("InfoBar/Back");
        CarManager.Instance.BuyCar(carId, skipDelivery: true, colorId: 0);
        return game.Tap("MainPane/Customize").WaitSeconds(1);
    }
}
