namespace Vantor.Platform;

/// <summary>Opens a screen of a stand-in. Like a system's own dialog, it belongs to no scene.</summary>
public static class StandInScreen
{
    public static T Open<T>(string templatePath) where T : class
    {
        var template = Resources.Load<Template>(templatePath)
            ?? throw new InvalidOperationException($"There is no template '{templatePath}'.");
        SceneObject screen = template.Spawn();
        screen.KeepAcrossScenes();
        return screen.Require<T>();
    }
}
