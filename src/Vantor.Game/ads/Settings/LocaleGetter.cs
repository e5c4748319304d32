namespace Quelt.Ads.Internal;

/// <summary>The device's locale, by which the ad configuration picks its group of countries.</summary>
public static class LocaleGetter
{
    public static string GetLocale() => PlatformServices.Device.Locale;
}
