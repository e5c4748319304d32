namespace Vantor.Game.Data;

/// <summary>What a day of the calendar gives.</summary>
public enum AwardType
{
    Soft,
    Hard,
    EngineBoost,
    Car,
    Decal,
}
