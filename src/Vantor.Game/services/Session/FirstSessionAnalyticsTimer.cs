namespace Vantor.Game.Services;

/// <summary>Tracks how far into the first six minutes of the first session the player is.</summary>
public sealed class FirstSessionAnalyticsTimer : Component
{
    private const int TickSeconds = 15;
    private const int LastTick = 24;

    public int tickNum { get; private set; }

    public int seconds => tickNum * TickSeconds;

    public int minutes => seconds / 60;

    public string? lastMainId => seconds switch
    {
        0 => null,
        < 135 => "2_minutes",
        < 255 => "4_minutes",
        _ => "6_minutes",
    };

    protected override void OnStart() => this.InvokeRepeating(Tick, TickSeconds, TickSeconds);

    private void Tick()
    {
        if (++tickNum == LastTick)
            this.CancelInvoke(Tick);
    }
}
