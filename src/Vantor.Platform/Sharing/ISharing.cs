namespace Vantor.Platform;

/// <summary>Lets the player send a text through another application. Whether they do is never known.</summary>
public interface ISharing
{
    void Share(string? recipient, string subject, string message, string? filePath, bool emailAppsOnly);
}
