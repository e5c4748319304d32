using Vantor.Engine.Immediate;

namespace Vantor.Game.DevTools;

/// <summary>Lays debug widgets out in cells, counted from the upper left. The cells keep the size of their first use.</summary>
public static class GUIGrid
{
    public const int Columns = 14;
    public const int Rows = 10;

    private static readonly int cellWidth = Screen.Width / Columns;
    private static readonly int cellHeight = Screen.Height / Rows;

    // Keeps the fields from being set before the first call.
    static GUIGrid()
    {
    }

    public static bool Button(int column, int row, string label) => Button(column, row, 1, 1, label);

    public static bool Button(int column, int row, int width, int height, string label) =>
        Gui.Button(Cells(column, row, width, height), label);

    public static bool RepeatButton(int column, int row, string label) => Gui.RepeatButton(Cells(column, row, 1, 1), label);

    public static void Box(int column, int row, string label) => Box(column, row, 1, 1, label);

    public static void Box(int column, int row, int width, int height, string label) =>
        Gui.Box(Cells(column, row, width, height), label);

    public static string TextField(int column, int row, string label) => Gui.TextField(Cells(column, row, 1, 1), label);

    private static Rect Cells(int column, int row, int width, int height) =>
        new(column * cellWidth, row * cellHeight, width * cellWidth, height * cellHeight);
}
