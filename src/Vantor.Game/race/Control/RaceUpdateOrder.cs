namespace Vantor.Game.Racing;

/// <summary>The order within a race frame: a press is seen, simulated, judged and shown before the frame is drawn.</summary>
public static class RaceUpdateOrder
{
    public const int Input = -40;
    public const int Simulation = -30;
    public const int Ramps = -20;
    public const int Judge = -10;
    public const int Hud = 10;
    public const int Gauges = 20;
    public const int Camera = 30;
}
