namespace Quelt;

/// <summary>Small questions about the device. The screen's shape is measured at its first use, and holds for the run.</summary>
public static class Device
{
    private static (int Width, int Height)? measuredSize;

    public static ScreenRatio ScreenAspect => ScreenAspectRaw switch
    {
        <= 1.49f => ScreenRatio.Ratio43,
        <= 1.59f => ScreenRatio.Ratio32,
        <= 1.74f => ScreenRatio.Ratio1610,
        _ => ScreenRatio.Ratio169,
    };

    /// <summary>The long side over the short one.</summary>
    public static float ScreenAspectRaw => (float)Math.Max(Size.Width, Size.Height) / Math.Min(Size.Width, Size.Height);

    /// <summary>The width over the height.</summary>
    public static float UIRange => Size.Height < Size.Width ? ScreenAspectRaw : 1 / ScreenAspectRaw;

    private static (int Width, int Height) Size => measuredSize ??= (Screen.Width, Screen.Height);

    public static void RefreshAspectRatio() => measuredSize = (Screen.Width, Screen.Height);

    public static bool IsConnected() => PlatformServices.Network.IsConnected;

    public static bool SupportsShadows() => PlatformServices.Device.SupportsShadows;

    public static bool IsHardwareDecent() =>
        !PlatformServices.Device.Model.Contains("iPhone2") && !PlatformServices.Device.Model.Contains("iPhone3");
}
