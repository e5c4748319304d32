namespace Vantor.Content.RaceScene;

/// <summary>Carries the race camera along with the player's car, and eases it into whichever shot is asked for.</summary>
internal sealed class CameraDolly(SceneObject subject, Camera camera) : Component
{
    private Shot shown;
    private Shot wanted;
    private float easeSeconds;
    private Vector3 fromVelocity;
    private Vector3 atVelocity;
    private float zoomVelocity;

    /// <summary>Metres by which the camera is knocked down, on top of the shot.</summary>
    public float Dip { get; set; }

    protected override int UpdateOrder => RaceUpdateOrder.Camera;

    public void CutTo(Shot shot)
    {
        shown = wanted = shot;
        (fromVelocity, atVelocity, zoomVelocity) = (Vector3.Zero, Vector3.Zero, 0);
    }

    public void EaseTo(Shot shot, float seconds) => (wanted, easeSeconds) = (shot, seconds);

    protected override void OnLateUpdate()
    {
        shown = new Shot(
            Maths.SmoothDamp(shown.From, wanted.From, ref fromVelocity, easeSeconds),
            Maths.SmoothDamp(shown.At, wanted.At, ref atVelocity, easeSeconds),
            Maths.SmoothDamp(shown.FieldOfView, wanted.FieldOfView, ref zoomVelocity, easeSeconds));
        Owner.Position = subject.Position + shown.From - Vector3.UnitY * Dip;
        Owner.Rotation = Angles.LookAlong(shown.At - shown.From);
        camera.FieldOfView = shown.FieldOfView;
    }
}
