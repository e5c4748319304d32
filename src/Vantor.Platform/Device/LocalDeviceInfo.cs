namespace Vantor.Platform;

/// <summary>This computer, under the model name of the settings.</summary>
internal sealed class LocalDeviceInfo(PlatformSettings settings) : IDeviceInfo
{
    public string Model => settings.DeviceModel;

    public string Locale => App.SystemLocale;

    public float Dpi => 0;

    public bool SupportsShadows => true;
}
