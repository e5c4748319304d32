namespace Vantor.Game.Foundation;

/// <summary>Whether a collection is printed on one line or one element a line.</summary>
public enum PrintDir
{
    Horizontal,
    Vertical,
}
