namespace Vantor.Game.RaceScene;

/// <summary>The button of the launch timing game.</summary>
public sealed class StartButton : OneShotButton;
