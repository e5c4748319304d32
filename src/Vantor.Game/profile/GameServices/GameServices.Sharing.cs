namespace Vantor.Game.Profile;

// The platform's sharing and its +1 button. The game shares through the system's own sharing instead, and shows no button.
public static partial class GameServices
{
    /// <summary>Would post a text through the platform. Does nothing.</summary>
    public static void Share(string message)
    {
    }

    /// <summary>Would post a text and an address through the platform. Does nothing.</summary>
    public static void Share(string message, string url)
    {
    }

    /// <summary>Would post a text, an address and a picture through the platform. Does nothing.</summary>
    public static void Share(string message, string url, string imagePath)
    {
    }

    /// <summary>Would show the platform's +1 button. There is none here.</summary>
    public static void ShowPlusOneButton()
    {
    }

    /// <summary>Would hide the platform's +1 button. There is none here.</summary>
    public static void HidePlusOneButton()
    {
    }
}
