namespace Vantor.Game.Services;

/// <summary>The hub of analytics, with one sender for each event. An event asked for before it has started is lost.</summary>
public sealed partial class AnalyticsManager : Component
{
    public static AnalyticsManager? Instance { get; private set; }

    public static AnalyticsPrefs settings { get; private set; } = new();

    protected override void OnStart()
    {
        Instance = this;
        Owner.KeepAcrossScenes();
        settings = AnalyticsPrefs.Load();
    }

    private static void Send(string name, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        Compose(name, parameters)?.SendAll();

    private static EventsAnalytics? Compose(string name, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        if (Instance is null)
            return null;
        var analyticsEvent = new EventsAnalytics(name);
        foreach (var parameter in parameters)
            analyticsEvent.AddParameter(parameter.Name, parameter.Value);
        return analyticsEvent;
    }
}
