/*
 * Shows and sounds a car's jump. PresentFlight comes first in each update and follows whether the
 * car is airborne, not the verdicts: entering the air mutes the engine for the player, the air
 * pose follows after a delay, and touchdown from that pose plays a landing chosen by speed.
 * RememberRestingHeights must run before it, as OnStart sees to. The sounds that depend on a
 * verdict are called from the judging instead.
 */
namespace Vantor.Game.Racing;

public sealed partial class RampCar
{
    /// <summary>The model animator's parameter, and its values for the two poses of a jump.</summary>
    public const string PoseParameter = "step";
    public const int AirPose = 1;
    public const int LandedPose = 2;

    /// <summary>The parameter that tells the wheel and body animators how hard to play a landing, from 0 to 1.</summary>
    public const string LandingWeightParameter = "landingWeight";

    private const float AirPoseDelaySeconds = 0.5f;

    private float startPosY;
    private float rampTiltDetectionStartHight;
    /// <summary>
    /// True from EnterAir to LeaveAir, so that each runs once per flight.
    /// </summary>
    private bool startFlight;
    /// <summary>
    /// A moment, not a duration: a car that leaves the ground at 12 s may take the air pose after
    /// 12.5 s.
    /// </summary>
    private float flightTime;
    private int? AnimID;

    public static string LandingState(int animationId) => $"landing{animationId}";

    /// <summary>
    /// Not clamped: from 10 to 12, a Time.Now of 10.5 gives 0.25 and 13 gives 1.5.
    /// </summary>
    public static float getTimeFlightPercent(float start, float stop) => (Time.Now - start) / (stop - start);

    public static SceneObject DrawCube(float z, Color color) => Ramp.DrawMarker(new Vector3(0, 0.12f, z), 1, color);

    public void RunAnimTest(int i) => PlayLandingAnimation(i, 1);

    /// <summary>A developer's rough estimate of how long a flight begun now would last.</summary>
    public float getFlightTime()
    {
        RampTiltDetectionControler flight = rampTiltDetectionControler;
        float rise = flight.getSpeedDown((int)carHolder.Speed);
        float seconds = 0;
        float height = flight.front.Owner.Position.Y;
        // Each fixed step lowers rise, once timeRotation is over, and then adds it to the height.
        // From 1 above rest, with a rise of 2, speedDown 1 and timeRotation 0, the heights are 2,
        // 2, 1 and -1: four steps. Without a positive speedDown the rise would not shrink, so the
        // loop is not entered.
        for (; height > rampTiltDetectionStartHight && flight.speedDown > 0; height += rise)
        {
            seconds += Time.FixedStep;
            rise -= seconds > flight.timeRotation ? flight.speedDown : 0;
        }

        return seconds;
    }

    private void RememberRestingHeights()
    {
        startPosY = Owner.Position.Y;
        rampTiltDetectionStartHight = rampTiltDetectionControler.front.Owner.Position.Y;
    }

    private void PresentFlight()
    {
        // Without an animator this is false, so a touchdown goes through LeaveAir alone and plays
        // no landing animation.
        bool isInAirPose = car.carAnimator?.GetInt(PoseParameter) == AirPose;
        if (IsAirborne && !isInAirPose && Owner.Position.Y >= startPosY - 1)
        {
            PresentAir();
        }
        else if (!IsAirborne && isInAirPose)
        {
            PresentLanding();
        }
        else if (!IsAirborne && startFlight)
        {
            // A hop too short for the pose has muted the engine all the same.
            LeaveAir();
        }

        if (isPlayer)
        {
            DirectCamera();
        }
    }

    private void PresentAir()
    {
        if (!startFlight)
        {
            EnterAir();
        }

        if (Time.Now > flightTime)
        {
            car.carAnimator?.SetInt(PoseParameter, AirPose);
        }
    }

    private void PresentLanding()
    {
        LeaveAir();
        // Ends the air pose, so the landing plays once.
        car.carAnimator?.SetInt(PoseParameter, LandedPose);
        (int animationId, float weight) = RandomLandingAnim();
        AnimID = animationId;
        PlayLandingAnimation(animationId, weight);
        car.splashes?.SetActive(true);
        if (isPlayer)
        {
            DropletSpawner.Landing();
        }
    }

    private void EnterAir()
    {
        startFlight = true;
        flightTime = Time.Now + AirPoseDelaySeconds;
        car.splashes?.SetActive(false);
        // The mixer is one shared instance, so only the player's jump may mute it; LeaveAir has to
        // undo the same.
        if (isPlayer)
        {
            carHolder.carAudio?.PlayAir();
            MixerSound.Instance?.MuteAmbient();
            MixerSound.Instance?.MuteEngine();
        }
    }

    private void LeaveAir()
    {
        startFlight = false;
        if (isPlayer)
        {
            carHolder.carAudio?.StopAir();
            MixerSound.Instance?.UnmuteAmbient();
            MixerSound.Instance?.UnmuteEngine();
        }
    }

    private void DirectCamera()
    {
        if (rampTiltDetectionControler.isJumpOrRamp())
        {
            RaceCameraV2.Jump();
        }
        else
        {
            RaceCameraV2.Ride();
        }
    }

    /// <summary>Any landing that suits the speed; the last one comes again only when no other does.</summary>
    private (int AnimationId, float Weight) RandomLandingAnim()
    {
        float mph = car.envSpeed;
        AnimationsJumpsData[] rows = [.. GameData.instance.animRamp];
        AnimationsJumpsData[] fresh = Array.FindAll(
            rows, row => row.id_animation != AnimID && row.min_speed_animation <= mph && mph <= row.max_speed_animation);
        // The fallback ignores the speed range. Before the first landing AnimID is null and it
        // finds nothing, so animation 1 plays at full weight.
        AnimationsJumpsData? chosen = fresh.Length > 0 ? fresh.GetRandom() : Array.Find(rows, row => row.id_animation == AnimID);
        // With default_damping_max 120 and min_damping_animation 0.3, 60 mph gives 0.5, 24 mph
        // gives 0.2 raised to 0.3, and 150 mph gives 1.25 cut to 1.
        return chosen is null
            ? (1, 1)
            : (chosen.id_animation, MathF.Min(MathF.Max(mph / chosen.default_damping_max, chosen.min_damping_animation), 1));
    }

    private void PlayLandingAnimation(int animationId, float weight)
    {
        string state = LandingState(animationId);
        foreach (AnimationController animator in (ReadOnlySpan<AnimationController>)[body, front, back])
        {
            animator.SetFloat(LandingWeightParameter, weight);
            animator.Play(state);
        }
    }

    /// <summary>
    /// Reads range, so it may be called only once a verdict is in; almost, late and verylate share
    /// the late sound.
    /// </summary>
    private void PlayFlightSound()
    {
        switch (range)
        {
            case Ramp.RangeRamp.perfect:
                carHolder.carAudio?.PlayFlightPerfect();
                break;
            case Ramp.RangeRamp.tosoon or Ramp.RangeRamp.veryTooSoon:
                carHolder.carAudio?.PlayFlightEarly();
                break;
            default:
                carHolder.carAudio?.PlayFlightLate();
                break;
        }
    }

    /// <summary>
    /// Runs for opponents as well, and after FinishRamp has cleared range, hence the argument.
    /// </summary>
    private void PlayLandingSound(Ramp.RangeRamp verdict)
    {
        switch (verdict)
        {
            case Ramp.RangeRamp.perfect:
                carHolder.carAudio?.PlayLandingPerfect();
                break;
            case Ramp.RangeRamp.tosoon:
                carHolder.carAudio?.PlayLandingEarly();
                break;
            default:
                carHolder.carAudio?.PlayLandingLate();
                break;
        }
    }
}
