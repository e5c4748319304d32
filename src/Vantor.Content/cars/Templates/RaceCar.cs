/*
 * Assembles the racing car and the animation curves for its body. Build makes the jump rig first,
 * since its body and axles are what CarAssembly hangs the meshes on, then passes the finished
 * parts to CarModel. Effects, smoke and flames are added around the model's two setup calls.
 * BuildBodyAnimation fills a separate template with the curves.
 */
using Vantor.Content.Meshes;
using Vantor.Content.Racing;

namespace Vantor.Content.Cars;

/// <summary>The template of a car on the strip.</summary>
internal static class RaceCar
{
    public static void Build(SceneObject root, CarMeshes meshes)
    {
        CarDesign design = meshes.Design;
        CarModel model = root.Add(new CarModel { length = design.Length, baseEnvPower = 1 });
        JumpRig rig = JumpRig.Build(root, model, design.FrontAxleZ, design.RearAxleZ, design.Wheels.Radius);
        // The constructor is used directly instead of Rigid, so the axles can move apart from the
        // body and the shadow stays under the root.
        CarAssembly car = new(meshes, root, rig.Body, rig.FrontAxle, rig.RearAxle);

        model.bodyGroup = car.BodyGroup;
        model.bodyRenderer = car.Looks.bodyRenderer;
        model.matteRenderer = car.Looks.matteRenderer;
        model.glass = car.Glass;
        model.interior = car.Interior;
        model.driver = car.AddDriver();
        // The model keeps the material that the blurs share, so one change of alpha reaches all
        // four wheels.
        model.blurMaterial = car.AddWheelBlur();
        model.backWheels = rig.RearAxle;
        (model.frontWheelR, model.frontWheelL) = (car.Wheels[0], car.Wheels[1]);
        (model.backWheelR, model.backWheelL) = (car.Wheels[2], car.Wheels[3]);

        // The halos hang on the root and not on the shell, so they do not follow its tilting.
        SceneObject flare = car.AddHalos(root).Owner;
        flare.Add(new CarFlare { layerMask = Layers.World });
        root.Add(new CarEffects
        {
            Model = model,
            Shadow = car.Shadow,
            Flare = flare,
            TyreSmoke = Smoke.BehindTyres(root.AddChild("dust"), meshes),
        });
        // Setup runs once the parts above have been assigned to the model.
        model.SetupCar();
        model.splashes = Smoke.LandingDust(root, meshes);
        model.dust.SetActive(false);
        NitroFlames.Add(car.BodyGroup, meshes.ExhaustTips);
        // The flames are put on the shell first, so that they are in place for this call.
        model.SetupNitro();
        ShaderRehearsal.Add(root, "car_flame", "particle", "takeoff_zone");
    }

    public static void BuildBodyAnimation(SceneObject root)
    {
        // The push peaks at a quarter of the time, swings back by a fifth and ends at rest. For a
        // shift, with amplitude 0.7, that is 0.7 at about 0.11 seconds and then -0.14. The rev
        // curves end at 1 instead and do not return.
        Curve kick = Curve.Smooth((0, 0), (0.25f, 1), (0.7f, -0.2f), (1, 0));
        root.Add(new CarModelAnimation
        {
            rev = new(Curve.Smooth((0, 0), (1, 1)), time: 0.4f, amplitude: -0.9f),
            revInteria = new(Curve.Smooth((0, 0), (0.45f, 1.3f), (0.75f, 0.9f), (1, 1)), time: 0.6f, amplitude: 1),
            start = new(kick, time: 1.2f, amplitude: -1.6f),
            shift = new(kick, time: 0.45f, amplitude: 0.7f),
            nitro = new(kick, time: 1, amplitude: -1.2f),
            bodyBobbing = new(Curve.Smooth((0, 0), (0.25f, 1), (0.75f, -1), (1, 0)), time: 0.7f, amplitude: 0.004f),
            tiltMax = 2,
        });
    }
}
