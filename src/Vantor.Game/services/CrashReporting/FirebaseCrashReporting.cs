namespace Quelt.FirebasePlugin;

/// <summary>Starts the crash-reporting service, and lets a developer try it out.</summary>
public static class FirebaseCrashReporting
{
    public static void Init() => PlatformServices.CrashReports.Start();

    public static void DebugForceCrash() => ForceAppCrash.Crash();
}
