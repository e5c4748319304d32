namespace Vantor.Tools.DevTools;

/// <summary>The pure colours with which developers' screens mark things.</summary>
public static class SignalColors
{
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Red = new(1, 0, 0);
}
