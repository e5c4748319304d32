/*
 * Runs the headless game to check what reaches a car model's materials and transforms. One test
 * builds the same car through three different spawners and writes paint and decals into each
 * result. The other drives a race and samples pitch, dust, blur, flame and colour at chosen
 * moments. Both start past the tutorial before they read the managers' singletons.
 */
namespace Vantor.Tests;

public sealed class CarModelTests
{
    [Fact]
    public void Paint_decal_and_decal_colour_reach_the_body_in_all_three_templates() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        CarManager cars = CarManager.Instance;
        CarModelColorDecal[] models =
        [
            CarModel.Spawn("Car_21", player: false)!.carModelColorDecal,
            CarModel.SpawnSummary("Car_21_summary", player: false)!.Require<CarModelColorDecal>(),
            CarModelColorDecal.SpawnGarage("Car_21", anim: false)!,
        ];
        game.Step();

        foreach (CarModelColorDecal model in models)
        {
            // Read before a decal is set, so the later comparison shows that painting leaves this
            // texture slot alone.
            Texture? surroundings = model.bodyRenderer.Material.GetTexture(CarShading.Surroundings);
            model.SetDecal("6");
            model.SetDecalColor(3);
            // The decal stays on while the presets change, so the checks after the loop also prove
            // that new paint does not wipe it.
            foreach (CarColorPreset paint in cars.colors)
            {
                model.SetColor(paint);
                Assert.Equal(paint.bodyColor, model.bodyRenderer.Material.Color);
            }

            Material body = model.bodyRenderer.Material;
            Assert.Same(Resources.Require<Texture>("Decals/flames"), body.GetTexture(CarShading.DecalTexture));
            Assert.Equal(cars.GetDecalColor(3), body.GetColor(CarShading.DecalColor));
            Assert.Same(surroundings, body.GetTexture(CarShading.Surroundings));

            // An unknown id has to clear the flames, and on the same material that was read above.
            model.SetDecal("no such decal");
            Assert.Null(body.GetTexture(CarShading.DecalTexture));
        }

        Assert.DoesNotContain(CarColor.Instance.material, paint => paint.Has(CarShading.DecalTexture));
        Assert.Null(CarModel.Spawn("Car_999", player: true));
    });

    [Fact]
    public void A_racing_car_pitches_while_it_revs_and_burns_its_nitro_without_losing_its_colour() => HeadlessGame.Run(game =>
    {
        game.StartAfterTutorial();
        CarParams car = CarManager.Instance.CurrentPlayerCar!.GetParams();
        // Set before the race is loaded with these parameters. The driver below is told not to
        // fire the nitro, which leaves that to the press of N.
        car.upgradeLevels[UpgradeType.Nitro] = 1;
        game.LoadRace(RaceManager.Instance.GetTierData(1).influenceRaceGroup.races[0], car);
        var driver = new RaceDriver(game, new() { FiresNitro = false });
        CarHolder holder = driver.Control.player.car;
        CarModel model = holder.model!;
        Color paint = model.envMaterial!.Color;
        Assert.False(IsBurning());

        driver.DriveUntil(() => driver.Control.GetTotalRaceTime() > 1500);
        Assert.InRange(Angles.Difference(0, model.bodyGroup.LocalEuler.X), -2, -0.1f);

        driver.DriveUntil(() => holder.Speed > 20);
        Assert.True(model.dust.IsActive);
        Assert.True(model.blurMaterial!.Color.A > 0);
        game.Press(Key.N);
        driver.DriveUntil(() => holder.NitroOn).DriveFor(0.15f);
        Assert.True(IsBurning());
        Assert.NotEqual(paint, model.envMaterial.Color);

        // Flashing while the nitro still tints the car makes the two effects overlap. The colour
        // has to return to the one read before the start, not to the tinted one.
        model.Flash();
        driver.DriveUntil(() => !holder.NitroOn).DriveFor(0.6f);
        Assert.False(IsBurning());
        Assert.Equal(0, Vector4.Distance(paint.ToVector(), model.envMaterial.Color.ToVector()), tolerance: 0.001);

        bool IsBurning() => model.nitroAnimation.Single().State?.Name == "burn";
    });
}
