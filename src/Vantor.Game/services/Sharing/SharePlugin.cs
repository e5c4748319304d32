namespace Vantor.Game.Services;

/// <summary>Hands a text to another application. The game never learns whether the player sent it.</summary>
public static class SharePlugin
{
    public static void Share(string? recipient, string subject, string message, string? filePath, bool emailAppsOnly) =>
        PlatformServices.Sharing.Share(recipient, subject, message, filePath, emailAppsOnly);
}
