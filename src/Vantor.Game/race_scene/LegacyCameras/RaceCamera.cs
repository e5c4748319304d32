/*
 * Keeps a chase camera on its follow point and takes its pose from a clip, according to how far
 * the player is ahead or behind. OnUpdate measures the speed, moves the root and adds up the field
 * of view, and OnLateUpdate then eases the clip's progress through Scrub. SetActive switches only
 * the camera and its listener, so the following goes on while another camera is shown, and a glide
 * towards this one has a live pose to aim at. At the finish, separate objects are spawned that
 * coast on from the last measured speed.
 */
namespace Vantor.Game.RaceScene;

/// <summary>The older rig's chase camera, which swings round the cars according to the gap between them.</summary>
public sealed class RaceCamera : ScrubbedCamera
{
    public SceneObject followPoint = null!;

    /// <summary>What is moved to the follow point; this object unless set.</summary>
    public SceneObject root = null!;

    /// <summary>How quickly the camera answers a change in the gap.</summary>
    public float speed;

    public float fov;
    public ShiftFOVData shiftFOV = new(0, 0, 0);
    public RandomFOVChangeData? randomFOVChange;
    public SteadyCam? nitroShake;
    public float nitroShakeTime;
    public Curve endSpeedFade = null!;
    public float endSpeedFadeTime;
    public float endFlashTime = 0.5f;

    private CarHolder? playerCar;
    private float currentShiftFOV;
    private float currentRandomFOV;
    private int lastPlayerGear;
    private bool nitroUsed;
    private float moveSpeed;

    public bool IsActive() => cam.Enabled;

    public void SetActive(bool active)
    {
        cam.Enabled = active;
        cam.Owner.Get<AudioListener>()?.Enabled = active;
    }

    public float GetPunchFOV() => currentShiftFOV;

    public void SetPunchFOV(float value) => currentShiftFOV = value;

    public float GetRandomFOV() => currentRandomFOV;

    public void SetRandomFOV(float value) => currentRandomFOV = value;

    public void DisableNitroShake() => nitroShake?.Enabled = false;

    /// <summary>
    /// Positive when the player is behind and negative when ahead. The limits apply to player minus
    /// opponent, so minDistance has to be negative for a player who is behind to register.
    /// </summary>
    public float GetDistance() => -Math.Clamp(player.Position.Z - opponent.Position.Z, minDistance, maxDistance);

    public void AnimateForGearShift() => Tween.Sequence(this)
        .Append(Tween.To(this, GetPunchFOV, SetPunchFOV, shiftFOV.strength, shiftFOV.time).Eased(Ease.OutBack))
        .Append(Tween.To(this, GetPunchFOV, SetPunchFOV, 0, shiftFOV.backTime).Eased(Ease.OutSine));

    /// <summary>Hands over, with a flash, to a copy of the camera that coasts on and comes to rest.</summary>
    public void SpawnEndCamera()
    {
        SceneObject ending = CameraLerper.CopyCamera(cam, "EndingCamera").Owner;
        cam.Enabled = false;
        ending.Add(new FlashOnEnable { time = endFlashTime });
        // The tween belongs to the new object and takes moveSpeed as it is now, so later updates
        // of this camera do not affect the coasting.
        Coast(ending, moveSpeed, endSpeedFadeTime).Eased(endSpeedFade.Evaluate);
    }

    public void SpawnEndListener()
    {
        var ending = new SceneObject("EndingListener", localPosition: cam.Owner.Position);
        SceneAudioListener.AddTo(ending);
        Coast(ending, moveSpeed / 2, 1).Eased(Ease.OutSine).OnComplete(ending.Destroy);
    }

    public static void MoveEndCam(SceneObject endCamTransform, float speed) =>
        endCamTransform.Position += Vector3.UnitZ * (Time.Delta * speed);

    protected override void OnStart()
    {
        playerCar = player.Get<CarHolder>();
        root ??= Owner;
        if (randomFOVChange is { } drift)
        {
            StartTask(DriftFieldOfView(drift));
        }
    }

    protected override void OnUpdate()
    {
        if (Time.Delta > 0)
        {
            // Has to come before the root is moved, while the difference is still the way covered
            // since the last frame: 1.5 units in 0.02 seconds make 75 a second. A frame of zero
            // length keeps the last speed.
            moveSpeed = (followPoint.Position.Z - root.Position.Z) / Time.Delta;
        }

        root.Position = followPoint.Position;
        // The punch and the drift are held apart and summed here, so both can run at once without
        // overwriting each other.
        cam.FieldOfView = fov + currentShiftFOV + currentRandomFOV;
        if (playerCar.Exists())
        {
            ReactTo(playerCar);
        }
    }

    protected override void OnLateUpdate()
    {
        float gap = GetDistance();
        // Maps the gap to a progress with 0.5 for level cars. With limits of -10 and 20, a player
        // 5 behind has a gap of 5, so 5 / -10 * 0.5 + 0.5 = 0.25. A player 10 ahead has a gap of
        // -10 and gets 10 / 20 * 0.5 + 0.5 = 0.75.
        float target = (gap >= 0 ? gap / minDistance : -gap / maxDistance) * 0.5f + 0.5f;
        Scrub(Maths.Lerp(currentProgress, target, Time.Delta * speed));
    }

    /// <summary>
    /// The tweened value is a speed, not a place; MoveEndCam turns it into a step along z for the
    /// current frame.
    /// </summary>
    private static Tween Coast(SceneObject ending, float fromSpeed, float seconds) =>
        Tween.Value(ending, fromSpeed, 0, seconds, coastSpeed => MoveEndCam(ending, coastSpeed));

    private void ReactTo(CarHolder car)
    {
        if (car.GearNum != lastPlayerGear)
        {
            lastPlayerGear = car.GearNum;
            AnimateForGearShift();
        }

        // The flag is not cleared again, so only the first nitro shakes the camera.
        if (car.NitroOn && !nitroUsed)
        {
            nitroUsed = true;
            nitroShake?.Enabled = true;
            CallLater(nameof(DisableNitroShake), nitroShakeTime);
        }
    }

    private IEnumerator<Wait> DriftFieldOfView(RandomFOVChangeData drift)
    {
        while (true)
        {
            yield return Wait.Seconds(drift.time.Draw());
            // Checked after each wait, so a disabled drift goes on waiting without changing
            // anything. The wait does not include the tween's duration, so a short draw can start
            // a change before the last one ends.
            if (drift.enabled)
            {
                Tween.To(this, GetRandomFOV, SetRandomFOV, drift.delta.Draw(), drift.duration.Draw());
            }
        }
    }

    /// <summary>The punch at a gear shift: degrees added, and the seconds of its rise and fall.</summary>
    public sealed record ShiftFOVData(float strength, float time, float backTime);

    /// <summary>The idle drift: seconds between changes, seconds that a change takes, and degrees added.</summary>
    public sealed record RandomFOVChangeData(bool enabled, MinMaxPair time, MinMaxPair duration, MinMaxPair delta);

    /// <summary>A range to draw from.</summary>
    public readonly record struct MinMaxPair(float min, float max)
    {
        public float Draw() => Rng.Range(min, max);
    }
}
