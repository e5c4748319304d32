namespace Vantor.Game.RaceScene;

/// <summary>Makes the sound of one engine. Each kind of engine is registered as a resource of this type.</summary>
public delegate IEngineSound EngineEvent();
