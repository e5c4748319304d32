namespace Vantor.Platform;

/// <summary>Opens a screen of a stand-in. Like a system's own dialog, it belongs to no scene.</summary>
public static class StandInScreen
{
    public static T Open<T>(string templatePath) where T : class
    {
        SceneObject screen = Resources.Require<Template>(templatePath).Spawn();
        screen.KeepAcrossScenes();
        return screen.Require<T>();
    }
}
