namespace Vantor.Game.RaceScene;

/// <summary>A running engine, played through its controls.</summary>
public interface IEngineSound : ISoundStream
{
    float Rpm { get; set; }

    /// <summary>0 is a closed throttle, 0.6 a steady engine, 1 and more one that pulls hard.</summary>
    float Load { get; set; }

    float Volume { get; set; }
}
