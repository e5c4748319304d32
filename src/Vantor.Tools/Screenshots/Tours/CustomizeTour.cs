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

        // What the plate can't paint is refused as it is typed, and the car carries what the window showed.
        PlayerData.PremiumCurrency = 100;
        game.Tap("CustomizeCarPane/Plate").Type("DOCKS\U0001F600\u6771\u2764\ufe0f").WaitSeconds(0.5f).Snap("plate-refused");
        game.Press(Key.Enter).Tap("BuyPlate").WaitSeconds(1);
        game.Drag(new Vector2(640, 420), new Vector2(-420, 0)).WaitSeconds(0.3f).Snap("plate-on-car");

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
