namespace Vantor.Game.LiveOps;

/// <summary>The side track that introduces nitro.</summary>
public enum NitroTutorialStep
{
    NotStarted = 0,
    Started = 10,
    Asked = 20,
    Bought = 30,
    Finished = 40,
}
