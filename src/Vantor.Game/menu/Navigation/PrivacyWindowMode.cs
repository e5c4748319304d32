namespace Vantor.Game.Menu;

/// <summary>Whether a new player meets the name window with its privacy links, or only a link in the first popup.</summary>
public static class PrivacyWindowMode
{
    public const string Normal = "normal";
    public const string Minimalistic = "minimalistic";

    /// <summary>The live remote value, which may also be neither of the two.</summary>
    public static string Current => PlatformServices.RemoteConfig.GetValue("privacy_policy_window").StringValue;
}
