namespace Vantor.Platform;

/// <summary>An analytics service. Events are fire and forget.</summary>
public interface IAnalyticsSink
{
    void LogEvent(string name, IEnumerable<KeyValuePair<string, object?>>? parameters);
}
