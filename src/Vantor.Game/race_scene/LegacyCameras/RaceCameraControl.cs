/*
 * Decides which camera of the rig is shown from the intro to the finish. PlayCameras queues the
 * cuts between intro cameras, and StartChasingMainCam later queues AfterDelay, which glides from
 * the current intro camera to the standard one and ends in SwitchToStandardCam. From then on,
 * callers choose between the standard, close and finish cameras, and SetChaseCameras sets both
 * chase cameras together so that one does not stay on beside the other. The field index ties the
 * intro steps together, and queued calls are cancelled by method name.
 */
namespace Vantor.Game.RaceScene;

/// <summary>
/// The switchboard of the older camera rig: intro cameras, a glide to the chase camera, and the finish cameras.
/// </summary>
public sealed class RaceCameraControl : Component
{
    public const float SlowMotionScale = 0.1733f;

    public RaceControl control = null!;
    public CameraWithTime[] introCameras = [];
    public RaceCamera standardCamera = null!;
    public RaceCamera? standardCloseCamera;
    public RaceEndCamera? endCamera;
    public RaceEndCamera? altEndCamera;
    public string revCameraTriggerName = "";
    public float mainCamChaseDelay = 1;
    public float mainCamChaseTime = 1;
    public Curve mainCamChaseCurve = null!;
    public Curve mainCamChaseRotationCurve = null!;
    public Curve mainCamEaseCurve = null!;
    public float startChaseMultiplier = 1;
    public SceneObject? startPivot;
    public SceneObject? lightObject;

    /// <summary>How many intro cameras have been switched on so far.</summary>
    public int index;

    /// <summary>
    /// Since index counts the cameras shown, the current one sits at index - 1, and there is none
    /// before the first cut.
    /// </summary>
    private CameraWithTime? CurrentIntro => index > 0 ? introCameras[index - 1] : null;

    private AnimationController? IntroAnimator => CurrentIntro?.camera.Owner.GetInParent<AnimationController>();

    public string GetTag() => "[RaceCameras] ";

    public void SetupStartCam(Vector3 startPos)
    {
        startPivot ??= Owner.FindChild("StartPivot");
        startPivot?.SetPositionXZ(startPos);
    }

    public void SetStartChaseMult(float mult) => startChaseMultiplier = mult;

    public Camera? GetBadgeCamera() => introCameras.Length == 1 ? Camera.Main : introCameras.LastOrDefault()?.camera;

    public void PlayCameras()
    {
        foreach (CameraWithTime intro in introCameras)
        {
            // The queued calls carry no camera: each shows the next one in the array. The times
            // should therefore rise with the array order; with times of 3 and 0, the first camera
            // would appear at 0 and the second at 3.
            CallLater(nameof(SwitchIntroCamera), intro.time);
        }
    }

    /// <summary>Cuts to the next intro camera. One that draws below order 0 marks the end of the intro.</summary>
    public void SwitchIntroCamera()
    {
        CutToIntro(index);
        if (CurrentIntro!.camera.Order < 0)
        {
            IntroAnimFinished();
        }
    }

    public void SkipIntroCams()
    {
        // Comes first because a cut still waiting would run after the jump to the last camera and
        // index past the end of the array.
        CancelCall(nameof(SwitchIntroCamera));
        if (introCameras.Length > 0)
        {
            CutToIntro(introCameras.Length - 1);
        }

        IntroAnimFinished();
    }

    public void IntroAnimFinished()
    {
        control.IntroCamerasFinished();
        lightObject?.SetActive(true);
    }

    public void CountdownStarted() => IntroAnimator?.SetTrigger(revCameraTriggerName);

    public void DisableAnim() => IntroAnimator?.Enabled = false;

    /// <summary>
    /// The multiplier scales both the delay here and the glide in AfterDelay: with 1 second each
    /// and a multiplier of 0.5, the glide starts at 0.5 and ends at 1. It has to be set before this
    /// call to affect the delay.
    /// </summary>
    public void StartChasingMainCam() => CallLater(nameof(AfterDelay), mainCamChaseDelay * startChaseMultiplier);

    public void AfterDelay()
    {
        if (CurrentIntro is not { } intro)
        {
            return;
        }

        intro.SetActive(false);
        // The glide reads this camera's pose on each step, so the shake must not go on moving it.
        intro.camera.Owner.Get<SteadyCam>()?.Enabled = false;
        Owner.Add<CameraLerper>().StartLerping(
            intro.camera,
            standardCamera.cam,
            mainCamChaseTime * startChaseMultiplier,
            ChasingMainCamFinished,
            mainCamChaseCurve,
            mainCamChaseRotationCurve,
            mainCamEaseCurve);
    }

    public void ChasingMainCamFinished() => SwitchToStandardCam();

    public void StartCameraEnded()
    {
        standardCamera.SetActive(true);
        // Also drops an AfterDelay that is still waiting, which would otherwise start a glide
        // after the standard camera has taken over.
        CancelAllCalls();
    }

    public void SwitchToStandardCam() => SetChaseCameras(standard: true, close: false);

    public void SwitchToStandardCloseCam()
    {
        if (standardCloseCamera is not null)
        {
            SetChaseCameras(standard: false, close: true);
        }
    }

    public void SwitchToEndCam()
    {
        // A missing camera gives null, which is not equal to false, so the chase camera then stays
        // on and time keeps its scale.
        if (endCamera?.IsActive() == false)
        {
            SetChaseCameras(standard: false, close: false);
            endCamera.SetActive(true);
            // Holds until the finish camera's own late update, which writes its timeScale in each
            // frame.
            Time.Scale = SlowMotionScale;
        }
    }

    public void SwitchToAltEndCam()
    {
        SetChaseCameras(standard: false, close: false);
        // A camera that is missing or already active leads to the else branch, where the standard
        // camera leaves a coasting copy.
        if (altEndCamera?.IsActive() == false)
        {
            altEndCamera.SetActive(true);
        }
        else
        {
            standardCamera.SpawnEndCamera();
        }
    }

    protected override void OnCreate()
    {
        Array.ForEach(introCameras, intro => intro.SetActive(false));
        SetChaseCameras(standard: false, close: false);
        endCamera?.SetActive(false);
        altEndCamera?.SetActive(false);
    }

    protected override void OnStart() => standardCloseCamera?.SetActive(false);

    private void CutToIntro(int next)
    {
        // Switching off comes before switching on, because a skip may cut to the camera that is
        // already showing, and the reverse order would leave it dark.
        CurrentIntro?.SetActive(false);
        introCameras[next].SetActive(true);
        index = next + 1;
    }

    private void SetChaseCameras(bool standard, bool close)
    {
        standardCamera.SetActive(standard);
        standardCloseCamera?.SetActive(close);
    }

    /// <summary>An intro camera, and the seconds after <see cref="PlayCameras"/> at which it is switched on.</summary>
    public sealed record CameraWithTime(Camera camera, float time, SceneObject? cameraRoot = null)
    {
        public void SetActive(bool active) => (cameraRoot ?? camera.Owner).SetActive(active);
    }
}
