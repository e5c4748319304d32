namespace Vantor.Game.RaceScene;

/// <summary>Which volume of the options a sound follows.</summary>
public enum AudioType
{
    Music = 0,
    Sound = 1,
}
