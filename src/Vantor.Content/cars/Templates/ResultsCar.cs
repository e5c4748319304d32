/*
 * Builds an indoor car with two clips, one for winning and one for losing, that differ in length,
 * steering and callback. Arrive makes a clip whose Pose works out the whole car from the time
 * alone: position, body pitch, steering and wheel roll. Pose keeps no state between calls, so a
 * clip can be sampled at any moment.
 */
namespace Vantor.Content.Cars;

/// <summary>
/// The template of a car on the results screen, where the winner brakes to a halt and the loser rolls in after it.
/// </summary>
internal static class ResultsCar
{
    private const float RunUp = 9;
    private const float SettleSeconds = 0.7f;

    /// <summary>The car comes to rest at the root, facing -z.</summary>
    public static void Build(SceneObject root, CarMeshes meshes)
    {
        // The lane holds the half turn, so that Pose can move the chassis along plain z, from -9
        // up to 0.
        SceneObject lane = root.AddChild("Lane");
        lane.LocalEuler = new Vector3(0, 180, 0);
        SceneObject chassis = lane.AddChild("Chassis");
        CarAssembly car = CarAssembly.Rigid(meshes, root, chassis);
        // The driver comes before the indoor light and the mirror, since both reach only the
        // meshes that exist when they are added.
        car.AddDriver();
        car.BringIndoors();
        chassis.Add<FloorMirror>();

        ClipPlayer player = lane.Add<ClipPlayer>();
        // The callback is looked up when the event fires, not while building, and nothing happens
        // if no parent has one.
        player.Clips.Add(
            Arrive("win", seconds: 1.4f, steering: -20, () => root.GetInParent<ResultsCarAnimCallback>()?.StartedBraking()));
        player.Clips.Add(
            Arrive("lose", seconds: 2.2f, steering: 0, () => root.GetInParent<ResultsCarAnimCallback>()?.StartedBraking2()));
        car.Looks.animations = [player];

        AnimationClip Arrive(string name, float seconds, float steering, Action braking)
        {
            // The nose stays down until the car stops, then the body rocks back and settles. The
            // clip outlasts the roll by SettleSeconds to leave time for this.
            Curve dive = Curve.Smooth(
                (0, 0), (seconds * 0.4f, 1.6f), (seconds, 1.6f), (seconds + 0.25f, -0.6f), (seconds + SettleSeconds, 0));
            return new AnimationClip(name, seconds + SettleSeconds, Pose) { Events = [(seconds * 0.3f, braking)] };

            void Pose(SceneObject _, float time)
            {
                float left = 1 - Maths.Clamp01(time / seconds);
                // The square makes the speed fall evenly to zero: halfway through, left is 0.5 and
                // the car is 2.25 from rest.
                float z = -RunUp * left * left;
                chassis.LocalPosition = new Vector3(0, 0, z);
                car.BodyGroup.LocalEuler = new Vector3(dive.Evaluate(time), 0, 0);
                // The steering builds up late: at half time it is a quarter of the final angle, -5
                // of -20 degrees.
                car.Steer(steering * (1 - left) * (1 - left));
                // Distance over radius is the angle in radians, so the wheels roll without
                // slipping and end at zero.
                foreach (SceneObject wheel in car.Wheels)
                    wheel.LocalEuler = new Vector3(z / meshes.Design.Wheels.Radius * Angles.ToDegrees, 0, 0);
            }
        }
    }
}
