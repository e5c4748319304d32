namespace Vantor.Engine;

/// <summary>The one place where problems are reported; the host decides where they go. Safe on any thread.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    /// <summary>A failure that the game has handled and survives, such as a file that can't be written.</summary>
    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    /// <summary>An exception that nobody expected. The game goes on; a test fails.</summary>
    public static void Fault(Exception exception, string where) => Written?.Invoke(LogLevel.Fault, $"{where}: {exception}");

    /// <summary>Runs a callback of the game so that its exception is reported and ends nothing else.</summary>
    internal static void Guard<T>(T subject, Action<T> callback) where T : notnull
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            Fault(exception, subject.ToString() ?? typeof(T).Name);
        }
    }
}
