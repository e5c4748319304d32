namespace Vantor.Game.Menu;

/// <summary>Describes one button of a popup.</summary>
public sealed class PopupButtonParams(PopupButton.Variant variant, Action? action, bool closeOnPress, string labelId)
{
    public readonly PopupButton.Variant variant = variant;
    public readonly Action? action = action;
    public readonly string labelId = labelId;
    public readonly bool closeOnPress = closeOnPress;

    /// <summary>A closing button that declines.</summary>
    public static PopupButtonParams Grey(string labelId, Action? action = null) =>
        new(PopupButton.Variant.Grey, action, true, labelId);

    /// <summary>A closing button that acknowledges.</summary>
    public static PopupButtonParams Green(string labelId, Action? action = null) =>
        new(PopupButton.Variant.Green, action, true, labelId);

    /// <summary>A closing button with the popup's main action.</summary>
    public static PopupButtonParams Orange(string labelId, Action? action = null) =>
        new(PopupButton.Variant.Orange, action, true, labelId);
}
