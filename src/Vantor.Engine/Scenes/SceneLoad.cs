namespace Vantor.Engine.Scenes;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad : IOperation
{
    /// <summary>Where <see cref="Progress"/> stands while the scene only waits to be let in.</summary>
    internal const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, SceneLoadMode mode, float progress)
    {
        Name = name;
        Mode = mode;
        Progress = progress;
    }

    internal string Name { get; }

    internal SceneLoadMode Mode { get; }

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;
}
