namespace Vantor.Content.RaceScene;

/// <summary>What the race needs of the strip. The two lines carry their gantries and crowds, and are moved along z.</summary>
public sealed record StripScenery(SceneObject StartLine, SceneObject FinishLine, RoadTextureSwapper RoadSwapper);
