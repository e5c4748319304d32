/*
 * Moves the view between two cameras by letting a copy of the first draw until it reaches the
 * second. Either StartLerping calls Begin, which makes the copy and fills the shared fields, and
 * then starts tweens whose steps write the copy's pose and field of view. The target is read again
 * on each step, so it may move during the glide. Finish removes the copy and runs the callback,
 * which has to switch on the next camera, as nothing here enables the target.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Glides from one camera to another through a temporary third.</summary>
public sealed class CameraLerper : Component
{
    private Camera cam = null!;
    private Camera targetCam = null!;
    private Camera newCam = null!;
    private Action onComplete = null!;
    private Vector3 initialPosition;
    private Vector3 lastPos;

    /// <summary>A new camera with a listener, where the original is and with its settings.</summary>
    public static Camera CopyCamera(Camera original, string name)
    {
        var copy = new SceneObject(name, localPosition: original.Owner.Position) { Rotation = original.Owner.Rotation };
        SceneAudioListener.AddTo(copy);
        return copy.Add(new Camera
        {
            Order = original.Order,
            Sees = original.Sees,
            Background = original.Background,
            FieldOfView = original.FieldOfView,
            Near = original.Near,
            Far = original.Far,
            PostEffect = original.PostEffect,
        });
    }

    /// <summary>Follows a moving target at a rate that does not depend on the length of the frame.</summary>
    public static Vector3 SmoothApproach(Vector3 pastPosition, Vector3 pastTargetPosition, Vector3 targetPosition, float speed)
    {
        // Solves the pursuit exactly for a target that moves evenly during the frame. From 0, with
        // the target going from 0 to 1 and t = 1, v is 1 and the result is 1 - 1 + 1 * 0.37 =
        // 0.37. As t is a divisor, neither factor may be zero.
        float t = Time.Delta * speed;
        Vector3 v = (targetPosition - pastTargetPosition) / t;
        return targetPosition - v + (pastPosition - pastTargetPosition + v) * MathF.Exp(-t);
    }

    /// <summary>Glides with a curve each for the position, the rotation, and how closely the position tracks its goal.</summary>
    public void StartLerping(
        Camera cam, Camera targetCam, float time, Action onComplete, Curve animCurve, Curve animCurve2, Curve animCurve3)
    {
        Begin(cam, targetCam, onComplete);
        Tween.Value(this, 0, 1, time, share => Chase(share, animCurve3)).Eased(animCurve.Evaluate);
        // Both tweens last equally long, and Finish hangs on this one alone so that it runs once.
        Tween.Value(this, 0, 1, time, Turn).Eased(animCurve2.Evaluate).OnComplete(Finish);
    }

    public void StartLerping(Camera cam, Camera targetCam, float time, Action onComplete, Curve animCurve)
    {
        Begin(cam, targetCam, onComplete);
        Tween.Value(this, 0, 1, time, Glide).Eased(animCurve.Evaluate).OnComplete(Finish);
    }

    private void Begin(Camera from, Camera to, Action then)
    {
        (cam, targetCam, onComplete) = (from, to, then);
        newCam = CopyCamera(from, "LerpCam");
        newCam.Owner.Add<GameCamera>();
        from.Enabled = false;
        initialPosition = lastPos = from.Owner.Position;
    }

    private void Glide(float share)
    {
        newCam.Owner.Position = Vector3.Lerp(initialPosition, targetCam.Owner.Position, share);
        Zoom(share);
        Turn(share);
    }

    private void Chase(float share, Curve easeCurve)
    {
        // The goal sets out from the position of the step before. With the source at 0, a still
        // target at 10 and the curve at 1, a first step at share 0.5 gives a goal of 5 and a
        // position of 2.5. At share 1 the position is the target's own.
        Vector3 goal = Maths.Lerp(lastPos, targetCam.Owner.Position, easeCurve.Evaluate(share) * share);
        newCam.Owner.Position = lastPos = Vector3.Lerp(cam.Owner.Position, goal, share);
        Zoom(share);
    }

    private void Zoom(float share) => newCam.FieldOfView = float.Lerp(cam.FieldOfView, targetCam.FieldOfView, share);

    private void Turn(float share) =>
        newCam.Owner.Rotation = Quaternion.Slerp(cam.Owner.Rotation, targetCam.Owner.Rotation, share);

    private void Finish()
    {
        Enabled = false;
        newCam.Owner.SetActive(false);
        newCam.Owner.Destroy();
        // The source camera stays disabled but takes the target's pose before the callback can
        // look at it.
        cam.Owner.Position = targetCam.Owner.Position;
        cam.Owner.Rotation = targetCam.Owner.Rotation;
        onComplete();
    }
}
