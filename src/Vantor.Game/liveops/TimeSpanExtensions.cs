namespace Vantor.Game.LiveOps;

/// <summary>Reads spans of wall-clock time the way the game's count-downs show them.</summary>
internal static class TimeSpanExtensions
{
    /// <summary>The whole seconds, truncated towards zero; a span of centuries gives the nearest <see cref="int"/>.</summary>
    public static int WholeSeconds(this TimeSpan span) => int.CreateSaturating(span.Ticks / TimeSpan.TicksPerSecond);
}
