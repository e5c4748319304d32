namespace Vantor.Engine;

/// <summary>What the game may know of, and ask of, the program that hosts it.</summary>
public static class App
{
    /// <summary>The shipped files that designers edit.</summary>
    public static string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The per-user folder for saves, settings and logs.</summary>
    public static string DataFolder => World.Current.Host.DataFolder;

    /// <summary>The system's language and region, as "en-US" or "en".</summary>
    public static string SystemLocale => World.Current.Host.SystemLocale;

    /// <summary>True under the developers' tools, which stand in for an editor.</summary>
    public static bool IsDeveloperHost => World.IsRunning && World.Current.Host.IsDeveloperHost;

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Holds off the screen saver.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>Minimises the window, which pauses the game.</summary>
    public static void SendToBackground() => World.Current.Host.SendToBackground();

    /// <summary>Hands an address to the system's opener, unchecked.</summary>
    public static void OpenAddress(string address) => World.Current.Host.OpenAddress(address);

    /// <summary>Ends the run after this frame.</summary>
    public static void Quit() => World.Current.RequestQuit();

    /// <summary>Ends the run as a failure, with one sentence that says why.</summary>
    public static void Fail(string message)
    {
        Log.Error(message);
        World.Current.RequestQuit(exitCode: 1);
    }
}
