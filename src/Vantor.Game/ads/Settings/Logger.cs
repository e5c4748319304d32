namespace Quelt.Ads.Internal;

/// <summary>The ad framework's log, which is silent unless the parameters switch it on.</summary>
public static class Logger
{
    public static void Log(string logTag, string message) => Write(Vantor.Engine.Log.Info, logTag, message);

    public static void LogWarning(string logTag, string message) => Write(Vantor.Engine.Log.Warning, logTag, message);

    public static void LogError(string logTag, string message) => Write(Vantor.Engine.Log.Error, logTag, message);

    private static void Write(Action<string> level, string logTag, string message)
    {
        if (AdParameters.current.logsEnabled)
            level(logTag + message);
    }
}
