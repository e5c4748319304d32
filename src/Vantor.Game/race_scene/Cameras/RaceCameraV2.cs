/*
 * Turns race events into triggers, flags and timelines on the scene's camera rig, reached through
 * static methods. StartRace sets startRace, which Jump and Ride require and which ends the idle
 * trigger of PressThrottle. Step and StepOpponent take the progress of the two cars and choose the
 * start and finish shots from it. The animator's jump flag records whether the car is in the air,
 * so Jump and Ride each act once per jump.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Tells the scene's camera rig what happens in the race. Without a rig, every call does nothing.</summary>
public sealed class RaceCameraV2 : Component
{
    public const string IdleTrigger = "startCamIdle";
    public const string StartTrigger = "startRace";
    public const string JumpTrigger = "jumpTrigger";
    public const string JumpFlag = "jump";
    public const string FinishTrigger = "finish";
    public const string OpponentFinishTrigger = "finishOpponent";

    public AnimationController animator = null!;

    /// <summary>Played at each landing.</summary>
    public TimelineDirector PlayDirector = null!;

    /// <summary>Played over the countdown.</summary>
    public TimelineDirector threeCamera = null!;

    public SceneObject? blend;
    public float percentageCameraStart = 0.05f;
    public float percentageCameraFfinish = 0.8f;
    public float percentageCameraFfinishOpponent = 0.85f;

    public bool startRace;
    /// <summary>
    /// Last progress given to Step. While it is still 0, StepOpponent takes the player as not
    /// having moved.
    /// </summary>
    public float percentPlayer;
    public float percetOpponent;

    public static RaceCameraV2? Instance { get => field.OrNull(); private set; }

    public static void PressThrottle()
    {
        if (Instance is { startRace: false } rig)
        {
            rig.animator.SetTrigger(IdleTrigger);
        }
    }

    public static void HideBlend()
    {
        Instance?.blend?.SetActive(false);
        PlayThreeCamera();
    }

    public static void PlayThreeCamera() => Instance?.PlayThreeCameraTimeline();

    public static void StartRace()
    {
        if (Instance is { } rig)
        {
            rig.animator.SetTrigger(StartTrigger);
            // Clears a jump left in the animator, which would make the first Jump of the race do
            // nothing.
            rig.animator.SetBool(JumpFlag, false);
            rig.startRace = true;
        }
    }

    public static void Step(float progress)
    {
        if (Instance is not { } rig)
        {
            return;
        }

        rig.percentPlayer = progress;
        // With the default limits, progress above 0.8 triggers the finish on each step. A rig not
        // yet started is started here once progress lies between 0.05 and 0.8, so the camera does
        // not depend on a separate call to StartRace.
        if (rig.startRace && progress > rig.percentageCameraFfinish)
        {
            rig.animator.SetTrigger(FinishTrigger);
        }
        else if (!rig.startRace && progress > rig.percentageCameraStart && progress < rig.percentageCameraFfinish)
        {
            StartRace();
        }
    }

    public static void StepOpponent(float progress)
    {
        if (Instance is not { } rig)
        {
            return;
        }

        rig.percetOpponent = progress;
        // The exact comparison with 0 works because Step stores the progress unchanged. Any
        // progress by the player rules out the opponent's finish shot. With the default limit, an
        // opponent at 0.86 triggers it while the player is still at 0.
        if (progress > rig.percentageCameraFfinishOpponent && rig.percentPlayer == 0)
        {
            rig.animator.SetTrigger(OpponentFinishTrigger);

            // Once the race is over, the tutorial may need the HUD for its retry popup.
            if (RaceUI.instance is { control.state: not RaceControl.State.Finished } hud)
            {
                hud.Owner.SetActive(false);
            }
        }
    }

    public static void Jump()
    {
        // Repeated calls during one flight stop at the flag, so the jump trigger is set once.
        if (Instance is { startRace: true } rig && !rig.animator.GetBool(JumpFlag))
        {
            rig.animator.SetBool(JumpFlag, true);
            rig.animator.SetTrigger(JumpTrigger);
        }
    }

    public static void Ride()
    {
        // Needs the flag set by Jump, so the landing timeline plays once for each jump and not
        // while the car simply drives.
        if (Instance is { startRace: true } rig && rig.animator.GetBool(JumpFlag))
        {
            rig.animator.SetBool(JumpFlag, false);
            rig.PlayDirector.Play();
        }
    }

    public void PlayThreeCameraTimeline() => threeCamera.Play();

    protected override void OnCreate() => Instance = this;
}
