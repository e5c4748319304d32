/*
 * Adds short offsets to the follow point, the camera and the camera's root when the car changes
 * gear or first uses nitro. OnStart records the rest values, and OnUpdate looks for triggers and
 * then ticks each TweenData, which sums its running kicks and hands the scaled total to one of the
 * Anim setters. Kick scales a new kick by closeShiftFactor and then restarts the tween that brings
 * this factor back. The setters write rest value plus offset, so the three values are overwritten
 * in each frame that has a car.
 */
namespace Vantor.Game.RaceScene;

/// <summary>
/// Kicks the chase camera beside it at gear shifts and at the first nitro. Kicks in quick succession are weaker.
/// </summary>
public sealed class RaceCameraTweens : Component
{
    public CarHolder? car;
    public RaceCamera followedCam = null!;
    public Curve shiftCurve = null!;
    public float shiftTime = 0.5f;
    public float shiftAmplitude = 1;
    public float shiftSpeed = 1;
    public float maxDistance = 10;
    public Curve distanceCurve = null!;
    public TweenData pointMove = new();
    public TweenData cameraMove = new();
    public TweenData cameraRootRotation = new();
    public float nitroFactor = 1;
    public Curve closeShiftFactorRegainCurve = null!;
    public float closeShiftFactorRegainTime = 1;
    public float closeShiftFactor = 1;

    private int lastGear;
    private float lastDistanceVal;
    private bool startedAcceptingGears;
    private bool nitroUsed;
    private Tween closeFactorRegainTween = null!;

    /// <summary>
    /// Built on first use and then kept, so a TweenData assigned to one of the three fields after
    /// that is not picked up.
    /// </summary>
    private TweenData[] Kicked => field ??= [pointMove, cameraMove, cameraRootRotation];

    public void AnimateForGearShift(float factor) =>
        Array.ForEach(Kicked, value => value.StartAnim(shiftTime, shiftCurve, factor));

    public void AnimMovePoint(float val) => pointMove.tf.SetLocalPositionZ(pointMove.initialVal + val);

    public void AnimRotRoot(float val) => cameraRootRotation.tf.SetLocalEulerY(cameraRootRotation.initialVal + val);

    public void AnimMoveCamera(float val)
    {
        // Runs on each tick, even with no kick in progress, so the smoothed factor is already up
        // to date when a kick arrives.
        lastDistanceVal = Maths.Lerp(lastDistanceVal, GetDistanceFactor(), Time.Delta * shiftSpeed);
        cameraMove.tf.SetLocalPositionZ(cameraMove.initialVal + lastDistanceVal * val);
    }

    public float GetDistanceFactor()
    {
        float ahead = followedCam.cam.Owner.Position.Z - followedCam.followPoint.Position.Z;
        // Maps the camera's lead over the follow point to a share for the curve: with a
        // maxDistance of 10, a camera 5 behind gives 0.25 and one that is level gives 0.5.
        return distanceCurve.Evaluate(Maths.InverseLerp(-maxDistance, maxDistance, ahead));
    }

    protected override void OnStart()
    {
        followedCam ??= Owner.Require<RaceCamera>();
        car ??= followedCam.player.Get<CarHolder>();
        pointMove.tf ??= followedCam.player.FindChild("FollowPoint")!;
        pointMove.Setup(AnimMovePoint, shiftAmplitude, pointMove.tf.LocalPosition.Z);
        cameraMove.Setup(AnimMoveCamera, shiftAmplitude, cameraMove.tf.LocalPosition.Z);
        cameraRootRotation.Setup(AnimRotRoot, shiftAmplitude, cameraRootRotation.tf.LocalEuler.Y);
        // Stays paused until the first Kick restarts it, so that kick uses closeShiftFactor as it
        // was set.
        closeFactorRegainTween = Tween.Value(this, 0, 1, closeShiftFactorRegainTime, Regain).Kept().Pause();
    }

    protected override void OnUpdate()
    {
        if (!car.Exists())
        {
            return;
        }

        if (!startedAcceptingGears)
        {
            startedAcceptingGears = followedCam.IsActive();
            // Follows the gear until the chase camera is first active, so that shifts made before
            // then do not kick it.
            lastGear = car.GearNum;
        }

        // A change seen during a shift is not lost: lastGear stays as it is, and the kick comes
        // once the shift is over. Going from 2 to 4 within one shift gives a single kick.
        if (car.GearNum != lastGear && !car.IsShifting)
        {
            lastGear = car.GearNum;
            Kick(1);
        }

        if (car.NitroOn && !nitroUsed)
        {
            nitroUsed = true;
            Kick(nitroFactor);
        }

        Array.ForEach(Kicked, static value => value.Tick());
    }

    private void Regain(float share) => closeShiftFactor = closeShiftFactorRegainCurve.Evaluate(share);

    private void Kick(float strength)
    {
        // Reads the factor before the restart sets it back to the start of its curve. If the curve
        // has regained 0.4 by the next gear shift, that kick has a strength of 0.4.
        AnimateForGearShift(closeShiftFactor * strength);
        closeFactorRegainTween.Restart();
    }

    /// <summary>One value that is kicked; kicks that overlap add up.</summary>
    public sealed class TweenData
    {
        public SceneObject tf = null!;
        public bool overrideVals;
        public float overrideAmplitude = 1;
        public float initialVal;

        private readonly List<float> vals = [];
        private Action<float> setter = null!;
        private float amplitude = 1;

        public void Setup(Action<float> setter, float defaultAmp, float initialVal)
        {
            this.setter = setter;
            this.initialVal = initialVal;
            amplitude = overrideVals ? overrideAmplitude : defaultAmp;
        }

        public void StartAnim(float time, Curve curve, float factor)
        {
            // The tween keeps this index for its writes, so entries must not be removed while
            // others run. A finished kick leaves its last value in the sum, so the curve has to
            // end at 0 for the object to return to rest.
            int kick = vals.Count;
            vals.Add(0);
            Tween.Value(tf, 0, factor, time, value => vals[kick] = value).Eased(curve.Evaluate);
        }

        public float GetTotalVal() => vals.Sum();

        public void Tick() => setter(GetTotalVal() * amplitude);
    }
}
