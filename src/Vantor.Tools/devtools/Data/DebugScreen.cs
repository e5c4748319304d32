namespace Vantor.Tools.DevTools;

/// <summary>A developers' screen that brings the game's services up by itself, since no loading screen came before it.</summary>
public class DebugScreen : Component
{
    protected override void OnCreate() => Global.Init();

    protected override void OnStart() => Global.LateInit();
}
