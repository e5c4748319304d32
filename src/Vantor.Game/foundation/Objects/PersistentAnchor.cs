namespace Vantor.Game.Foundation;

/// <summary>The object that outlives scene changes and carries the managers.</summary>
public static class PersistentAnchor
{
    private static SceneObject? anchor;

    public static SceneObject Get()
    {
        if (anchor is null)
        {
            anchor = new SceneObject(nameof(PersistentAnchor));
            anchor.KeepAcrossScenes();
        }

        return anchor;
    }

    public static void Create() => Get();
}
