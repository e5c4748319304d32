namespace Vantor.Platform;

/// <summary>The crash-reporting service.</summary>
public interface ICrashReports
{
    /// <summary>From now on, every exception that nothing handles is reported.</summary>
    void Start();

    /// <summary>Ends the process with an exception, to try the reporting out.</summary>
    void ForceCrash();
}
