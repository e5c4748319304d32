namespace Vantor.Game.DevTools;

/// <summary>Counts how long a race has been loading, for whoever looks in with a debugger.</summary>
public sealed class DebugLoaderWatchdog : Component
{
    public int frameCount;
    public float time;

    public static string GetTag() => "[LoaderWatchdog] ";

    public void Kill() => Owner.Destroy();

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        frameCount++;
        time += Time.Delta;
    }
}
