namespace Vantor.Desktop.Windowing;

/// <summary>The pixels of a window that show the game, from the lower left; the rest are bars.</summary>
public readonly record struct PictureArea(int X, int Y, int Width, int Height)
{
    internal static PictureArea Fitting(float aspect, int windowWidth, int windowHeight)
    {
        int width = Math.Clamp(Maths.RoundToInt(windowHeight * aspect), 1, Math.Max(windowWidth, 1));
        int height = Math.Clamp(Maths.RoundToInt(windowWidth / aspect), 1, Math.Max(windowHeight, 1));
        return new PictureArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
