namespace Vantor.Tools.DevTools;

/// <summary>A rig that lifts its object steadily and, on the space key, brakes it evenly over a set height.</summary>
public sealed class RampTiltDetectionControler2 : Component
{
    private const float StepPerFrame = 0.1f;

    public Vector3 start;

    /// <summary>An offset until a movement begins, and then its end point.</summary>
    public Vector3 stop = new(0, 8, 0);
    public float endSpeed;
    public bool pause;

    private Vector3 lastPost;
    private float startSpeed;

    public IEnumerator<Wait> Down()
    {
        yield return Wait.NextFrame;
    }

    protected override void OnUpdate()
    {
        if (!pause)
        {
            Owner.SetPositionY(Owner.Position.Y + StepPerFrame);
            startSpeed = Owner.Position.Y - lastPost.Y;
            lastPost = Owner.Position;
        }

        if (Keys.WentDown(Key.Space))
        {
            pause = true;
            this.StartCoroutine(Up);
        }
    }

    /// <summary>Beside the rig rather than at its centre, where the rig's own body would hide the mark.</summary>
    private static void MarkBeside(string name, Vector3 point, Color color) =>
        RampScenes.Cube(name, null, point - 2 * Vector3.UnitX, new Vector3(0.5f), color);

    private IEnumerator<Wait> Up()
    {
        start = Owner.Position;
        stop += start;
        MarkBeside("Start", start, SignalColors.Red);
        MarkBeside("Stop", stop, SignalColors.Green);
        float distance = stop.Y - start.Y;
        float timeMvement = 2 * distance / (startSpeed + endSpeed);
        float a = (startSpeed * startSpeed - endSpeed * endSpeed) / (2 * distance);
        for (float t = 0; t < timeMvement;)
        {
            t += Time.Delta * timeMvement;
            Owner.Position = start + Vector3.UnitY * (startSpeed * t - a * t * t / 2);
            yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
    }
}
