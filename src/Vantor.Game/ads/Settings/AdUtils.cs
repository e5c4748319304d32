/*
 * These helpers serve the manager's start-up and read AdParameters.current, so the parameters must
 * be set before they are called.
 */
using System.Runtime.InteropServices;

namespace Quelt.Ads.Internal;

/// <summary>The checks and switches of the ad manager's start-up.</summary>
public static class AdUtils
{
    private const string TAG = "[AdUtils] ";
    private const string ModuleNetwork = "Heyzap.HeyzapAds";

    public static void CheckPlatform()
    {
        // An unsupported platform is only logged, and start-up goes on.
        if (!OperatingSystem.IsAndroid() && !OperatingSystem.IsIOS())
            Logger.LogError(
                TAG, $"Running platform: {RuntimeInformation.OSDescription} is not supported in this version of Quelt Ads");
    }

    /// <summary>
    /// The value is copied, so this must run again whenever the current parameters are replaced.
    /// </summary>
    public static void SetDebugAdsSettings() => AdHelper.testModeEnabled = AdParameters.current.debugAdsEnabled;

    public static void SetLogSettings()
    {
        // The calls below concern the heyzap module alone, so the mediation source must be final
        // by now.
        if (!AdParameters.current.logsEnabled || AdHelper.MediationSrc != AdHelper.MediationSource.heyzap)
            return;
        ModuleManager.RunMethod(ModuleNetwork, "ShowDebugLogs");
        ModuleManager.RunMethod(ModuleNetwork, "ShowThirdPartyDebugLogs");
    }

    public static bool IsTablet()
    {
        Logger.Log(TAG, $"Screen size is {AdHelper.GetScreenInchSize()}");
        return AdHelper.IsTablet();
    }
}
