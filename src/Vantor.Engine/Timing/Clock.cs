namespace Vantor.Engine.Timing;

/// <summary>The device's wall clock, as the host supplies it.</summary>
public static class Clock
{
    public static TimeProvider Source { get; internal set; } = TimeProvider.System;

    /// <summary>Local time.</summary>
    public static DateTime Now => Source.GetLocalNow().DateTime;

    public static DateTime Today => Now.Date;
}
