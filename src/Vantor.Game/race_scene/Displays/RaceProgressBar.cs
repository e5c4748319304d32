namespace Vantor.Game.RaceScene;

/// <summary>One racer's way from the start to the line, as a growing bar with a marker at its tip.</summary>
public sealed class RaceProgressBar : Component
{
    public SceneObject indicator = null!;
    public SceneObject bar = null!;
    public float start;
    public float end;
    public float maxBarLength;

    public void Init() => Set(0);

    public void Set(float progress)
    {
        indicator.SetLocalPositionX(Maths.Lerp(start, end, progress));
        bar.SetScaleX(maxBarLength * progress);
    }

    public void SetBarColor(Color color) => bar.Require<SpriteRenderer>().Color = color;

    public void SetActive(bool active) => Owner.SetActive(active);

    protected override void OnCreate() => Init();
}
