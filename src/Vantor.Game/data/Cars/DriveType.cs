namespace Vantor.Game.Data;

/// <summary>Which wheels are driven.</summary>
public enum DriveType
{
    RWD,
    FWD,
    AWD,
}
