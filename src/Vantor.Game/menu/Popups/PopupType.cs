namespace Vantor.Game.Menu;

/// <summary>The kinds of popup template.</summary>
public enum PopupType
{
    Normal,
    Character,
    CharacterBig,
    NewCars,
    Custom,
}
