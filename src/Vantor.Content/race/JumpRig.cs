namespace Vantor.Content.Racing;

/// <summary>What lets a race model climb ramps, fly and land. The model faces +z, with its origin on the ground.</summary>
/// <param name="Body">Has the model's own space while at rest; the body goes under it.</param>
/// <param name="FrontAxle">At the axle's centre, with the model's axes; its two wheels go under it.</param>
/// <param name="RearAxle">As the front axle.</param>
public sealed record JumpRig(SceneObject Body, SceneObject FrontAxle, SceneObject RearAxle)
{
    /// <summary>Scales the droop and judder of <see cref="FallingWheels"/> down to what fits a wheel arch.</summary>
    private const float SpringScale = 0.12f;

    public static JumpRig Build(SceneObject root, CarModel model, float frontAxleZ, float rearAxleZ, float wheelRadius)
    {
        RampCar judge = root.Add<RampCar>();
        SceneObject rotation = root.AddChild("Rotation");
        RampTiltDetectionControler flight = rotation.Add(new RampTiltDetectionControler
        {
            carModel = model,
            rampCar = judge,
            speedRotation = 1e-4f,
        });
        flight.front = AddProbe(flight, "Front", frontAxleZ, wheelRadius);
        flight.back = AddProbe(flight, "Back", rearAxleZ, wheelRadius);

        SceneObject pose = rotation.AddChild("Body.holder").AddChild("Pose");
        SceneObject body = pose.AddChild("Landing");
        LandingAnimations.AddPoses(root, pose);
        flight.absorber = rotation.AddChild("Absorber", flight.front.Wheel.LocalPosition).Add<AbsorberController>();
        flight.absorber.Setup();

        judge.rampTiltDetectionControler = flight;
        judge.frontWheel = flight.front.Wheel;
        judge.body = LandingAnimations.AddToBody(body);
        judge.front = LandingAnimations.AddToAxle(flight.front.Wheel.AddChild("Landing"), delaySeconds: 0);
        judge.back = LandingAnimations.AddToAxle(flight.back.Wheel.AddChild("Landing"), delaySeconds: 0.06f);
        return new JumpRig(body, AddAxle(judge.front.Owner), AddAxle(judge.back.Owner));
    }

    private static RampTiltDetection2 AddProbe(RampTiltDetectionControler flight, string name, float z, float radius) =>
        flight.Owner.AddChild(name, new Vector3(0, radius, z))
            .AddChild("Collision")
            .Add(new RampTiltDetection2 { rampTiltDetectionControler = flight, Radius = radius });

    private static SceneObject AddAxle(SceneObject parent)
    {
        var spring = new SceneObject("Spring", parent)
        {
            LocalEuler = new Vector3(-90, 0, 0),
            LocalScale = new Vector3(SpringScale),
        };
        SceneObject travel = spring.AddChild("Travel");
        travel.Add<FallingWheels>().Setup();
        return new SceneObject("Axle", travel) { LocalEuler = new Vector3(90, 0, 0), LocalScale = new Vector3(1 / SpringScale) };
    }
}
