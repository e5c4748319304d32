namespace Quelt.FirebasePlugin;

/// <summary>Starts the crash-reporting service, and lets a developer try it out.</summary>
public static class FirebaseCrashReporting
{
    public static void Init() => PlatformServices.CrashReports.Start();

    /// <summary>Would throw an exception for the service to report. A developer tries it out with a crash instead.</summary>
    public static void DebugForceException()
    {
    }

    public static void DebugForceCrash() => ForceAppCrash.Crash();
}
