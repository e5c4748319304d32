namespace Vantor.Game.LiveOps;

/// <summary>The side track that teaches paints and decals.</summary>
public enum CustomizeTutorialStep
{
    NotStarted = 0,
    Started = 10,
    ChangedColor = 20,
    ChangedDecal = 30,
    Finished = 40,
}
