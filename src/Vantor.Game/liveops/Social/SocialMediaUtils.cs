namespace Vantor.Game.LiveOps;

/// <summary>Reads the social network's answers, and converts its moments.</summary>
public static class SocialMediaUtils
{
    public static bool IsSuccess(SocialResult result) => string.IsNullOrEmpty(result.Error) && !result.Cancelled;

    public static string GetErrorString(SocialResult result) =>
        !string.IsNullOrEmpty(result.Error) ? result.Error : result.Cancelled ? "Cancelled" : "None";

    /// <summary>Whole seconds since 1970 on the same wall clock, whatever its time zone.</summary>
    public static long GetUnixTime(DateTime time) => (time - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime GetDateTime(long unixTime) => DateTime.UnixEpoch.AddSeconds(unixTime);

    /// <summary>The no-network popup of the screens that can't stay open without one.</summary>
    internal static void ShowNoNetPopup(Action leave)
    {
        var popup = PopupManager.GetCleanPopup();
        popup.Init(leave);
        popup.SetLabel("popup_no_net_label", []);
        popup.SetBody("popup_no_net", []);
        popup.SetButtons([new PopupButtonParams(PopupButton.Variant.Green, leave, true, "popup_ok")]);
    }

    internal static void ShowMessage(string bodyId, params string[] parameters)
    {
        var popup = PopupManager.GetCleanPopup();
        popup.Init(null);
        popup.HideLabel();
        popup.SetBody(bodyId, parameters);
        popup.SetButtons([new PopupButtonParams(PopupButton.Variant.Green, null, true, "popup_ok")]);
    }

    internal static void StoreNow(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Flush();
    }
}
