namespace Vantor.Game.Data;

/// <summary>How far the player is with one boss.</summary>
/// <param name="currentStep">Races won against the boss.</param>
/// <param name="totalSteps">Races that the boss takes.</param>
/// <param name="isLast">Whether the tier's final race has been reached.</param>
public readonly record struct BossCompletion(int currentStep, int totalSteps, bool isLast = false);
