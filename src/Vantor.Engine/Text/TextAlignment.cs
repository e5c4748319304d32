namespace Vantor.Engine.Text;

/// <summary>Which point of a text sits on its object; its lines are aligned the same way.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
