using Vantor.Content.Sound;

namespace Vantor.Content.Cars;

/// <summary>The template of a car on the results screen, where the winner slides to a halt and the loser rolls in after it.</summary>
internal static class ResultsCar
{
    private const float RunUp = 16;
    private const float SettleSeconds = 0.7f;

    public static void Build(SceneObject root, CarMeshes meshes)
    {
        SceneObject chassis = root.AddChild("Chassis");
        CarAssembly car = CarAssembly.Rigid(meshes, root, chassis);
        car.AddDriver();
        car.BringIndoors();
        chassis.Add<FloorMirror>();

        ResultsCarAnimCallback brakes = root.Add(new ResultsCarAnimCallback
        {
            brakingSound = SoundRigs.AddSound(root, Sounds.Braking),
            brakingSound2 = SoundRigs.AddSound(root, Sounds.Braking, volume: 0.3f),
        });
        ClipPlayer player = root.Add<ClipPlayer>();
        player.Clips.Add(Arrive("win", seconds: 1.3f, stopZ: 0, steering: -20, brakes.StartedBraking));
        player.Clips.Add(Arrive("lose", seconds: 2, stopZ: -0.9f, steering: 0, brakes.StartedBraking2));
        car.Looks.animations = [player];

        AnimationClip Arrive(string name, float seconds, float stopZ, float steering, Action braking)
        {
            Curve dive = Curve.Smooth((0, 0), (seconds * 0.4f, 1.6f), (seconds, 1.6f), (seconds + 0.25f, -0.6f), (seconds + SettleSeconds, 0));
            return new AnimationClip(name, seconds + SettleSeconds, Pose) { Events = [(seconds * 0.3f, braking)] };

            void Pose(SceneObject _, float time)
            {
                float left = 1 - Maths.Clamp01(time / seconds);
                float z = stopZ - RunUp * left * left;
                chassis.LocalPosition = new Vector3(0, 0, z);
                car.BodyGroup.LocalEuler = new Vector3(dive.Evaluate(time), 0, 0);
                car.Steer(steering * (1 - left) * (1 - left));
                foreach (SceneObject wheel in car.Wheels)
                    wheel.LocalEuler = new Vector3(z / meshes.Design.Wheels.Radius * Angles.ToDegrees, 0, 0);
            }
        }
    }
}
