namespace Quelt.FirebasePlugin;

/// <summary>Ends the application with a crash.</summary>
public static class ForceAppCrash
{
    public static void Crash() => PlatformServices.CrashReports.ForceCrash();
}
