namespace Vantor.Game.RaceScene;

/// <summary>Marks an object that belongs to a time of day.</summary>
public sealed class ChangeDayTime : Component;
