/*
 * Rewrites the given opponent in place when every condition on garage, race and country holds, and
 * otherwise leaves it untouched. Apply picks the counterpart by the player's car id, and PutInCar
 * overwrites car and paintwork together.
 */
namespace Vantor.Game.Racing;

/// <summary>The two special cars are sworn rivals: whoever drives one meets the other in the first tier's zone races.</summary>
internal static class SpecialCarRivalry
{
    private const string RivalPaint = "mat_paint_orange_id00";
    private const int RivalColorId = 5;

    public static void Apply(Race race, Opponent rival)
    {
        // Owning a special car only opens the gate. The switch below still needs the player to
        // drive 77 or 78, so any other car keeps the normal opponent.
        if (!OwnsSpecialCar() || race.RaceVariant != RaceVariant.Zone || race.raceData.Tier != 1
            || !GameData.instance.IsEnemyOppositeCountry())
        {
            return;
        }

        switch (race.playerCarParams.id)
        {
            case "77":
                PutInCar(rival, carId: "78", decalId: "34");
                break;
            case "78":
                PutInCar(rival, carId: "77", decalId: "33");
                break;
        }
    }

    private static bool OwnsSpecialCar() =>
        CarManager.Instance.GetPlayerCars().Any(car => GameData.instance.shopData.IsSpecialCar(car.carId));

    private static void PutInCar(Opponent rival, string carId, string decalId)
    {
        // The decal goes into both carParams and currentDecal, so the two must change together.
        rival.carParams.id = carId;
        rival.carParams.decalId = decalId;
        rival.carParams.colorId = RivalColorId;
        rival.carParams.decalColorId = 0;
        rival.currentDecal = decalId;
        rival.currentColor = new CarColorPreset(Color.White, Color.White, RivalPaint);
    }
}
