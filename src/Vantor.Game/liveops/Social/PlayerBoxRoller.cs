namespace Vantor.Game.LiveOps;

/// <summary>Scrolls a list of friends.</summary>
public sealed class PlayerBoxRoller : VerticalRoller;
