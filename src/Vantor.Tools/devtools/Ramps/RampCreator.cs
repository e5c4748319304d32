/*
 * Tilts and stretches a ramp and predicts where the player's car lands. At the start it measures
 * the take-off edge and the height of the front wheel's sensor; after that it derives the speed
 * from the sensor's movement in each frame. Cars drive towards falling Z, so the jump begins when
 * the back wheels' Z is no longer above the edge's. The player's car and its model must exist
 * before OnStart runs.
 */
using Vantor.Content.RaceScene;

namespace Vantor.Tools.DevTools;

/// <summary>Shapes a test ramp, and marks on the track where the player's car should land once it reaches the edge.</summary>
public sealed class RampCreator : Component
{
    public SceneObject cube = null!;
    public BoxCollider collider = null!;
    public float angle;
    public float length;

    private Vector3 edgeBreaking;
    private CarModel playerCar = null!;
    private RampTiltDetectionControler rampTiltDetection = null!;
    private float rampTiltDetectionStartHight;
    private float shiftUpdateLast;
    private float speed;
    private bool jumpInitiated;

    /// <summary>The height of the back wheels above the car's origin.</summary>
    public float offset { get; private set; }

    private Vector3 FrontSensor => rampTiltDetection.front.Owner.Position;

    public static float timeToLand(float hight, float speed) => 0;

    public static void DrawCube(float z, Color color) =>
        RampScenes.Cube("PredictedLanding", null, new Vector3(TrackLayout.CentreX, 0.12f, z), new Vector3(8, 0.1f, 1), color);

    /// <summary>The front wheel's flight from its height now, stepped as the car's own flight model steps it.</summary>
    public float getFlightTime()
    {
        float rise = rampTiltDetection.getSpeedDown((int)(playerCar.envSpeed * RaceControl.slow));
        return rampTiltDetection.FlightSeconds(FrontSensor.Y, rise, rampTiltDetectionStartHight);
    }

    protected override void OnStart()
    {
        // The ramp must have its angle and length before the edge is measured, since ToWorld
        // depends on both.
        Shape();
        edgeBreaking = collider.Owner.ToWorld(new Vector3(0, collider.Size.Y / 2, -collider.Size.Z / 2));
        RampScenes.Cube("TakeOffEdge", Owner, Owner.ToLocal(edgeBreaking), new Vector3(0.4f), SignalColors.Yellow);
        playerCar = RaceControl.Instance!.player.car.model!;
        offset = playerCar.backWheels.Position.Y - playerCar.Owner.Position.Y;
        rampTiltDetection = playerCar.Owner.GetInChildren<RampTiltDetectionControler>()!;
        (rampTiltDetectionStartHight, shiftUpdateLast) = (FrontSensor.Y, FrontSensor.Z);
    }

    protected override void OnUpdate()
    {
        // Z falls while driving, hence last minus current: from 100 to 99.5 in 0.02 s gives 25. A
        // frame without elapsed time keeps the old speed, which avoids a division by zero.
        speed = Time.Delta > 0 ? (shiftUpdateLast - FrontSensor.Z) / Time.Delta : speed;
        shiftUpdateLast = FrontSensor.Z;
        float wheelsZ = playerCar.backWheels.Position.Z;
        if (!jumpInitiated && wheelsZ <= edgeBreaking.Z)
        {
            jumpInitiated = true;
            // Landing lies ahead at a smaller Z: at speed 25, a flight of 1.2 s puts the mark 30
            // units past the wheels.
            DrawCube(wheelsZ - speed * getFlightTime(), SignalColors.Yellow);
        }

        Shape();
    }

    private void Shape()
    {
        bool usesTuning = DebugValue.globalRampSetting;
        Owner.Euler = new Vector3(usesTuning ? DebugValue.angle : angle, 0, 0);
        cube.LocalScale = cube.LocalScale with { Z = usesTuning ? DebugValue.length : length };
    }
}
