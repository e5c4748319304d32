/*
 * Runs one race and snaps the car's effects as they appear. For smoke and dust it drives until the
 * model's effect object is active, then a little longer before the picture, so the snaps must
 * follow the order of the race.
 */
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>A fast car in its track kit on the strip: tyre smoke, nitro flames and landing dust.</summary>
internal sealed class CarEffectsTour : Tour
{
    public override bool ShowsInterface => false;

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial(carId: "23");
        PlayerCar owned = CarManager.Instance.CurrentPlayerCar!;
        owned.SetCustomPlateText("Vantor");
        // Picks the car's last part group, so the car must have at least one.
        owned.SetCurrentPartGroup(owned.Data.partGroups[^1].id);
        CarParams car = owned.GetParams();
        car.upgradeLevels[UpgradeType.Nitro] = 3;
        game.LoadRace(RaceManager.Instance.GetTierData(4).influenceRaceGroup.races[0], car);

        // The driver leaves the nitro alone, because the tour presses N itself, right after the
        // smoke picture.
        var driver = new RaceDriver(game, new() { FiresNitro = false });
        CarHolder holder = driver.Control.player.car;
        game.WaitSeconds(1).Snap("intro").WaitSeconds(3.5f).Snap("grid");
        driver.DriveUntil(() => holder.model!.dust.IsActive).DriveFor(0.6f);
        game.Snap("smoke").Press(Key.N);
        driver.DriveFor(0.9f);
        game.Snap("nitro");
        driver.DriveUntil(() => holder.model!.splashes.IsActive).DriveFor(0.2f);
        game.Snap("dust");
        driver.Finish();
        game.WaitSeconds(0.2f).Snap("finish");
    }
}
