namespace Vantor.Game.RaceScene;

/// <summary>The older rig's finish camera, which swings past the line with one car and imposes its own time scale.</summary>
public sealed class RaceEndCamera : ScrubbedCamera
{
    public SceneObject end = null!;
    public float endOffset;
    public bool playerOnly;

    /// <summary>The car to follow; unless set, it is chosen in the first frame and kept.</summary>
    public SceneObject? target;

    public float timeScale = 1;
    public RaceUI? ui;
    public bool playFade;
    public float fadeTime;

    private bool fadePlayed;

    public static void ForceTimescale() => Time.Scale = RaceCameraControl.SlowMotionScale;

    public bool IsActive() => Owner.IsActive;

    public void SetActive(bool active) => Owner.SetActive(active);

    public void FadeOut(float time) => ui?.FadeOut(time);

    public void Flash(float time) => ui?.Flash(time);

    public float GetDistance(SceneObject car) =>
        Math.Clamp(end.Position.Z + endOffset - car.Position.Z, -minDistance, maxDistance);

    public void Animate()
    {
        target ??= playerOnly || player.Position.Z < opponent.Position.Z ? player : opponent;
        if (playFade && !fadePlayed)
        {
            fadePlayed = true;
            FadeOut(fadeTime);
        }

        float distance = GetDistance(target);
        Scrub(distance / (distance <= 0 ? minDistance : maxDistance) * 0.5f + 0.5f);
    }

    protected override void OnStart()
    {
        Owner.SetLocalPositionZ(end.Position.Z);
        ui ??= RaceUI.instance;
        Animate();
    }

    protected override void OnUpdate() => Animate();

    protected override void OnLateUpdate() => Time.Scale = timeScale;
}
