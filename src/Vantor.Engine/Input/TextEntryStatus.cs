namespace Vantor.Engine.Input;

/// <summary>How far the player is with a <see cref="TextEntry"/>.</summary>
public enum TextEntryStatus
{
    Typing,
    Done,
    Cancelled,
}
