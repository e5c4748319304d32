namespace Vantor.Game.Menu;

/// <summary>A bar of up to three segments, end to end. Each is one unit wide, scaled from its left end.</summary>
public sealed class ColoredBar : Component
{
    private const float MaxProgress = 9999;

    public SceneObject mainBar = null!;
    public SceneObject secondaryBar = null!;
    public SceneObject? tertiaryBar;

    private bool initialized;
    private Vector3 initialSize;
    private Vector3 initialPosition;

    public void Init()
    {
        if (!initialized)
        {
            (initialSize, initialPosition, initialized) = (mainBar.LocalScale, mainBar.LocalPosition, true);
        }
    }

    public void Set(float mainProgress, float secondaryProgress = 0, float tertiaryProgress = 0)
    {
        Init();
        float end = Lay(mainBar, 0, mainProgress);
        end = Lay(secondaryBar, end, secondaryProgress);
        Lay(tertiaryBar, end, tertiaryProgress);
    }

    protected override void OnCreate() => Init();

    /// <summary>Places a segment, and returns the progress at which it ends.</summary>
    private float Lay(SceneObject? segment, float from, float progress)
    {
        progress = Math.Clamp(progress, 0, MaxProgress);
        segment?.LocalPosition = segment.LocalPosition with { X = initialPosition.X + from * initialSize.X };
        segment?.LocalScale = initialSize with { X = progress * initialSize.X };
        return from + progress;
    }
}
