using Vantor.Desktop;

namespace Vantor.Tests;

/// <summary>What this assembly does when it is run as a program: opens the desktop window and prints the touches in it.</summary>
internal sealed class TouchEcho : Component
{
    private int width;

    public static int Main() =>
        DesktopGame.Run(DataFolder.ForPlayer, isDeveloperHost: false, () => new SceneObject("Echo").Add<TouchEcho>());

    protected override void OnUpdate()
    {
        if (width != Screen.Width)
            Console.WriteLine($"{width = Screen.Width}x{Screen.Height}");
        if (Touches.Count > 0 && Touches.Get(0) is { Phase: TouchPhase.Began or TouchPhase.Ended } touch)
            Console.WriteLine($"{touch.Phase} {touch.Position.X:0} {touch.Position.Y:0}");
    }
}
