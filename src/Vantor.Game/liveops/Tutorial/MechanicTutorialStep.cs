namespace Vantor.Game.LiveOps;

/// <summary>The side track that introduces the mechanic.</summary>
public enum MechanicTutorialStep
{
    NotStarted = 0,
    Started = 10,
    Explained = 20,
    Finished = 40,
}
