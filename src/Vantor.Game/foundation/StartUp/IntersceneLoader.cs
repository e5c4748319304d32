namespace Vantor.Game.Foundation;

/// <summary>Frees what the last scene left behind, while a loading view hides the pause that takes.</summary>
public sealed class IntersceneLoader : Component
{
    public const string SceneName = "IntersceneLoader";

    protected override void OnStart() => GC.Collect();
}
