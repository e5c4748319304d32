namespace Vantor.Tools.Playtest;

/// <summary>The scripted player is stuck, or the game threw.</summary>
public sealed class PlaythroughException(string message) : Exception(message);
