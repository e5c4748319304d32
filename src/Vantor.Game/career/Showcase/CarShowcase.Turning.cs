/*
 * Turns the camera pivot around the car. Drags add to rotationSpeed, and OnUpdate applies it to
 * the pivot, clamps the angles, slows it down and eases it into an idle turn once released.
 */
namespace Vantor.Game.Career;

public sealed partial class CarShowcase
{
    private const float HeldDrag = 0.8f;
    private const float IdleDegreesPerSecond = 5;
    private const float IdleBlend = 0.06f;

    public SceneObject cameraPivot = null!;
    public SceneObject cameraPivot2 = null!;
    public SceneObject currentCameraPivot = null!;
    public float minCameraXRot = -15;
    public float maxCameraXRot = 15;
    public bool yRotClamped;
    public float minCameraYRot = -15;
    public float maxCameraYRot = 15;

    /// <summary>Degrees a second around the car (x) and over it (y).</summary>
    public Vector2 rotationSpeed;
    public float rotationSpeedFactor = 1;
    public float rotationDrag = 0.99f;
    public bool isHeld;

    /// <summary>Keeps an angle between two limits that lie either side of 0; the result runs from 0 to 360.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        (angle, min, max) = (Maths.Repeat(angle, 360), Maths.Repeat(min, 360), Maths.Repeat(max, 360));
        // Limits of -15 and 15 become 345 and 15. Then 350 and 10 pass unchanged, 340 is raised to
        // 345, and 20 is lowered to 15.
        if (!Precedes(min, angle))
            angle = min;
        return Precedes(angle, max) ? angle : max;

        // True when b lies less than half a turn ahead of a, even across 0: for 345 and 10 the
        // folded values are 165 and 10, so 345 precedes 10.
        static bool Precedes(float a, float b) => a > 180 == b > 180 ? Fold(a) < Fold(b) : Fold(a) > Fold(b);
        static float Fold(float degrees) => degrees > 180 ? degrees - 180 : degrees;
    }

    public Camera? GetCurrentCamera() => currentCameraPivot.GetInChildren<Camera>(includeInactive: true);

    public void Pressed() => isHeld = true;

    public void Released() => isHeld = false;

    public void Dragged(Vector2 delta) => rotationSpeed += delta * rotationSpeedFactor * Time.Delta;

    protected override void OnUpdate()
    {
        Vector3 euler = currentCameraPivot.LocalEuler + new Vector3(0, rotationSpeed.X, rotationSpeed.Y) * Time.Delta;
        if (yRotClamped)
            euler.Y = ClampAngle(euler.Y, minCameraYRot, maxCameraYRot);
        // The limits named for X bound the Z angle, which is the one that rotationSpeed.Y drives.
        euler.Z = ClampAngle(euler.Z, minCameraXRot, maxCameraXRot);
        currentCameraPivot.LocalEuler = euler;

        // Applied at each update: while held, ten updates leave about a tenth of the speed, so a
        // resting finger stops the car.
        rotationSpeed *= isHeld ? HeldDrag : rotationDrag;
        // A slow turn either way drifts towards positive 5. With a drag of 0.99, the two balance
        // at about 4.3 degrees a second.
        if (!isHeld && MathF.Abs(rotationSpeed.X) < IdleDegreesPerSecond)
            rotationSpeed.X = float.Lerp(rotationSpeed.X, IdleDegreesPerSecond, IdleBlend);
    }
}
