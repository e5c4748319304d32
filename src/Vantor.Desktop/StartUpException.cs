namespace Vantor.Desktop;

/// <summary>The game can't start on this machine; the message is one sentence for the player.</summary>
public sealed class StartUpException(string message) : Exception(message);
