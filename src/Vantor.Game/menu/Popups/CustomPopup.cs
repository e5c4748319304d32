namespace Vantor.Game.Menu;

/// <summary>A popup whose template carries a layout of its own.</summary>
public sealed class CustomPopup : Popup;
