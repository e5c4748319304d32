namespace Vantor.Engine.Immediate;

/// <summary>
/// Immediate-mode widgets for developers' screens. Call them from an update: a widget is there for as long as it is asked
/// for in every frame. Areas are in pixels from the upper left.
/// </summary>
public static class Gui
{
    private static readonly Color BoxColor = Color.Hex(0x0E1628, 0.9f);
    private static readonly Color ButtonColor = Color.Hex(0x26385F);
    private static readonly Color HeldColor = Color.Hex(0xE48900);
    private static readonly Vector2 StackedSize = new(140, 44);

    private static GuiCanvas? canvas;

    private static GuiCanvas Canvas => canvas = canvas.OrNull() ?? GuiCanvas.Create();

    public static void Box(Rect area, string label) => Canvas.Show(area, label, BoxColor);

    /// <summary>True in the frame in which a click on it ends.</summary>
    public static bool Button(Rect area, string label) => RepeatButton(area, label) && Touches.Get(0).Phase == TouchPhase.Ended;

    /// <summary>A button below the previous one of this kind, from the upper left corner down.</summary>
    public static bool Button(string label) =>
        Button(new Rect(0, Canvas.NextStackedRow() * StackedSize.Y, StackedSize.X, StackedSize.Y), label);

    /// <summary>True in every frame while it is held.</summary>
    public static bool RepeatButton(Rect area, string label)
    {
        bool isHeld = Canvas.WasPressedIn(area) && area.Contains(GuiCanvas.Pointer);
        Canvas.Show(area, label, isHeld ? HeldColor : ButtonColor);
        return isHeld;
    }

    public static float Slider(Rect area, float value, float min, float max)
    {
        value = Canvas.WasPressedIn(area) ? Maths.Lerp(min, max, (GuiCanvas.Pointer.X - area.X) / area.Width) : value;
        float knobWidth = area.Width / 8;
        Canvas.Show(area, "", BoxColor);
        Canvas.Show(area with { X = area.X + (area.Width - knobWidth) * Maths.InverseLerp(min, max, value), Width = knobWidth },
            "", HeldColor);
        return value;
    }

    /// <summary>A line that a click opens for typing; gives the text after this frame's edits.</summary>
    public static string TextField(Rect area, string text)
    {
        TextEntry? entry = Canvas.Typing is { Entry.IsActive: true } typing && typing.Area == area ? typing.Entry : null;
        text = entry?.Text ?? text;
        if (Button(area, entry is null ? text : text + "|") && entry is null)
        {
            Canvas.Typing = (area, TextEntry.Open(text));
        }

        return text;
    }
}
