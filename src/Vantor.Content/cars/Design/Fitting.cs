namespace Vantor.Content.Cars;

/// <summary>A piece bolted to the body.</summary>
public sealed record Fitting(FittingKind Kind, Finish Finish = Finish.Paint, float Size = 1);
