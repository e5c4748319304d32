using Vantor.Content;
using Vantor.Desktop;

namespace Vantor.Tools;

/// <summary>Runs any scene in the desktop window, away from the player's career.</summary>
public static class OpenCommand
{
    /// <summary>Scenes that need something done first, and so are opened by code of their own.</summary>
    private static readonly Dictionary<string, Action> Openers = [];

    public static void RegisterOpener(string name, Action open) => Openers[name] = open;

    /// <summary>Registers the game's content and the developers' on top of it.</summary>
    public static void RegisterContent()
    {
        GameContent.Register();
        GameContent.RegisterModulesOf(typeof(OpenCommand));
    }

    public static void Open(string scene)
    {
        if (Openers.TryGetValue(scene, out Action? open))
        {
            open();
        }
        else
        {
            Stage.Load(scene);
        }
    }

    internal static int Run(string? scene)
    {
        RegisterContent();
        string[] known = [.. Stage.SceneNames.Union(Openers.Keys).Order()];
        if (scene is not null && known.Contains(scene))
        {
            return DesktopGame.Run(DataFolder.Named("Vantor.Tools"), isDeveloperHost: true, () => Open(scene));
        }

        Console.WriteLine(scene is null ? "The scenes are:" : $"There is no scene '{scene}'. The scenes are:");
        Array.ForEach(known, name => Console.WriteLine("  " + name));
        return scene is null ? 0 : 2;
    }
}
