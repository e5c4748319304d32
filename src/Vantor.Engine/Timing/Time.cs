namespace Vantor.Engine.Timing;

/// <summary>The frame clock, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const float FixedStep = 0.004f;

    private static double fixedNow;
    private static float frameDelta;
    private static bool inFixedStep;

    /// <summary>The speed of game time from the next frame on; 0 freezes it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame covers; inside a fixed update, the fixed step.</summary>
    public static float Delta => inFixedStep ? FixedStep : frameDelta;

    public static float RealDelta { get; private set; }

    /// <summary>Game time since the start.</summary>
    public static float Now => (float)ExactNow;

    /// <summary>Game time at the end of the fixed step under way, or else of the last one.</summary>
    public static float FixedNow => (float)fixedNow;

    /// <summary>Real time since the start, without the time spent minimised.</summary>
    public static float RealNow => (float)ExactRealNow;

    public static int FrameCount { get; private set; }

    internal static double ExactNow { get; private set; }

    internal static double ExactRealNow { get; private set; }

    internal static void Reset()
    {
        Scale = 1;
        ExactNow = ExactRealNow = fixedNow = RealDelta = frameDelta = FrameCount = 0;
    }

    internal static void Advance(float seconds)
    {
        FrameCount++;
        RealDelta = seconds;
        frameDelta = seconds * Scale;
        ExactRealNow += seconds;
        ExactNow += frameDelta;
    }

    internal static bool TakeFixedStep()
    {
        inFixedStep = fixedNow + FixedStep <= ExactNow;
        if (inFixedStep)
        {
            fixedNow += FixedStep;
        }

        return inFixedStep;
    }
}
