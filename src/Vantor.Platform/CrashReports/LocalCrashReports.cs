namespace Vantor.Platform;

/// <summary>Writes each crash, and each exception that the frame loop has survived, as a line of a journal.</summary>
internal sealed class LocalCrashReports(JsonLinesFile journal) : ICrashReports
{
    private bool started;

    public void Start()
    {
        if (started)
            return;
        started = true;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Report(crash.ExceptionObject);
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Fault)
                Report(message);
        };
    }

    // The frame loop survives an exception, so the crash has to come from a thread of its own.
    public void ForceCrash() => new Thread(() => throw new InvalidOperationException("A crash was forced.")).Start();

    private void Report(object exception) => journal.Append(json => json.WriteString("exception", exception.ToString()));
}
