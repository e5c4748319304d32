namespace Vantor.Engine.Input;

/// <summary>One finger in this frame. Its position is in pixels from the lower left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);
