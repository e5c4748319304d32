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
            < 1 => (1 - time, 1f, 1f),
            < 2 => (0, 2 - time, 1),
            < 3 => (0, 0, 3 - time),
            < CycleSeconds => (time - 3, 1, 1),
            _ => (1, 1, 1),
        };
        coloredBar.Set(0, first, second, third);
        time = time < CycleSeconds ? time : 0;
    }
}
