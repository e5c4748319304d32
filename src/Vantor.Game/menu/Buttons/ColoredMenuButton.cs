namespace Vantor.Game.Menu;

/// <summary>A menu button whose colour is its template's business.</summary>
public sealed class ColoredMenuButton : MenuButton;
