namespace Vantor.Engine;

/// <summary>The game's picture in pixels, without the bars that keep its aspect. The origin is at the lower left.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1280;

    public static int Height { get; internal set; } = 720;

    public static float Aspect => (float)Width / Height;
}
