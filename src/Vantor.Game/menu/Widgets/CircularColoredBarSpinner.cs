namespace Vantor.Game.Menu;

/// <summary>Turns the round gauge beside it, while its bands empty one after the other and fill again.</summary>
public sealed class CircularColoredBarSpinner : Component
{
    private const float DegreesPerSecond = 60;
    private const float CycleSeconds = 4;

    public float speed = 1;

    private CircularColoredBar coloredBar = null!;
    private float time;

    protected override void OnCreate() => coloredBar = Owner.Require<CircularColoredBar>();

    protected override void OnUpdate()
    {
        time += Time.Delta * speed;
        Owner.Rotate(new Vector3(0, 0, speed * Time.Delta * DegreesPerSecond));
        (float first, float second, float third) = time switch
        {
            >= 0 and < 1 => (1 - time, 1f, 1f),
            >= 1 and < 2 => (0, 2 - time, 1),
            >= 2 and < 3 => (0, 0, 3 - time),
            >= 3 and < CycleSeconds => (time - 3, 1, 1),
            _ => (1, 1, 1),
        };
        coloredBar.Set(0, first, second, third);
        time = time is >= 0 and < CycleSeconds ? time : 0;
    }
}
