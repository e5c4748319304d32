using System.Globalization;

namespace Quelt.Ads;

/// <summary>The ad settings that outlast a run, and the switch that turns ads off.</summary>
public static partial class AdHelper
{
    private const string MediationSourceKey = "mediationSource";
    private const string ContentFilteringKey = "adContentFiltering";
    private const string NoAdsVersionsKey = "appVersionNoAds";
    private const float AssumedDpi = 170;
    private const float LargestPhoneInches = 6;
    private const int TabletBannerWidth = 728;

    /// <summary>The devices that get test ads in test mode.</summary>
    public static readonly string[] testDevices = [];
    public static bool testModeEnabled;

    /// <summary>Set by any purchase, and in a build that the configuration lists.</summary>
    public static bool currentAppVersionNoAds;

    public enum MediationSource
    {
        heyzap,
        adMob,
    }

    public enum AdContentFiltering
    {
        None,
        G,
        PG,
        T,
        MA,
    }

    public static MediationSource MediationSrc
    {
        get => Preferences.GetString(MediationSourceKey) == nameof(MediationSource.heyzap)
            ? MediationSource.heyzap
            : MediationSource.adMob;
        set => Store(MediationSourceKey, value.ToString());
    }

    public static AdContentFiltering AdContentFilteringVal
    {
        get => field = FromName<AdContentFiltering>(Preferences.GetString(ContentFilteringKey)) ?? field;
        set => Store(ContentFilteringKey, (field = value).ToString());
    }

    /// <summary>The version codes of the builds without ads. Read back, the list ends in a 0, which no build has.</summary>
    public static int[] AppVersionNoAds
    {
        get => Array.ConvertAll(
            Preferences.GetString(NoAdsVersionsKey).Split(','), code => Helper.TryParseNullableInt(code) ?? 0);
        set => Store(NoAdsVersionsKey, string.Concat(value.Select(code => code.ToString(CultureInfo.InvariantCulture) + ",")));
    }

    public static bool IsConnected() => AdParameters.current.isConnected();

    public static float GetScreenInchSize()
    {
        float dpi = PlatformServices.Device.Dpi;
        return new Vector2(Screen.Width, Screen.Height).Length() / (Maths.Approximately(dpi, 0) ? AssumedDpi : dpi);
    }

    public static bool IsTablet() => GetScreenInchSize() > LargestPhoneInches && CanFitTabletBanner();

    public static bool CanFitTabletBanner() => Screen.Width > TabletBannerWidth;

    /// <summary>The member of that name in any letter case; unlike the library's parser, never one given by its number.</summary>
    internal static TEnum? FromName<TEnum>(string? name) where TEnum : struct, Enum =>
        Enum.GetNames<TEnum>().Contains(name, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<TEnum>(name!, ignoreCase: true)
            : null;

    private static void Store(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Flush();
    }
}
