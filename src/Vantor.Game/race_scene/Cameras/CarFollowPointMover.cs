/*
 * Watches the car's gear and, when it changes, runs a tween that moves the follow point along its
 * local Z axis by shiftCurve. The offset is added to the position stored in OnStart, so lurches do
 * not add up.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Makes the point that the camera follows lurch along the car at each change of gear.</summary>
public sealed class CarFollowPointMover : Component
{
    public CarHolder? car;
    public SceneObject point = null!;
    public Curve shiftCurve = null!;
    public float shiftTime = 0.5f;
    public float shiftAmplitude = 1;
    public float shiftSpeed = 1;

    private int lastGear;
    private float lastFrameVal;
    private Vector3 initialPointPosition;
    private Tween? shiftTween;

    protected override void OnStart()
    {
        car ??= Owner.Get<CarHolder>();
        initialPointPosition = point.LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (car.Exists() && car.GearNum != lastGear)
        {
            lastGear = car.GearNum;
            // Shifts may come faster than shiftTime, and two tweens would both move the point.
            shiftTween?.Kill();
            shiftTween = Tween.Value(this, 0, 1, shiftTime, Lurch);
        }
    }

    private void Lurch(float progress)
    {
        // The offset chases the curve and is kept between shifts, so a new lurch starts where the
        // last one left the point. At a shiftSpeed of 1 and a frame of 0.02 seconds it covers 2%
        // of the gap.
        lastFrameVal = Maths.Lerp(lastFrameVal, shiftCurve.Evaluate(progress) * shiftAmplitude, Time.Delta * shiftSpeed);
        point.SetLocalPositionZ(initialPointPosition.Z + lastFrameVal);
    }
}
