namespace Vantor.Game.RaceScene;

/// <summary>A camera that takes its pose from a hand-made clip, held at a time that stands for a distance on the track.</summary>
public abstract class ScrubbedCamera : Component
{
    public Camera cam = null!;
    public ClipPlayer anim = null!;
    public string clipName = "";
    public SceneObject player = null!;
    public SceneObject opponent = null!;
    public float minDistance;
    public float maxDistance;

    // The clip's times for a progress of 0, a half and 1.
    public float timeMin;
    public float timeMid;
    public float timeEnd;

    public float currentProgress;

    protected void Scrub(float progress)
    {
        currentProgress = progress;
        float clipTime = progress <= 0.5f
            ? Maths.Lerp(timeMin, timeMid, 2 * progress)
            : Maths.Lerp(timeMid, timeEnd, 2 * progress - 1);
        anim.GetClip(clipName)?.Sample(anim.Owner, clipTime);
    }
}
