namespace Vantor.Game.Racing;

/// <summary>Where a car was after one step.</summary>
/// <param name="speed">Miles per hour.</param>
/// <param name="position">Metres from the start line.</param>
/// <param name="totalTime">The race clock at the step, in seconds.</param>
public readonly record struct CarFrame(FInt speed, FInt position, FInt totalTime);
